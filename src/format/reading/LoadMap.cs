namespace Tovo.Vaxel.Reading;

/// <summary>The objects of one read by refID. Each kind has a number space of its own.</summary>
internal sealed class LoadMap
{
    public Registry<CameraInfo> Cameras { get; } = new();

    public Registry<Brick> Bricks { get; } = new();

    public Registry<Part> Parts { get; } = new();

    public Registry<Bone> Bones { get; } = new();

    public Registry<SubBuild> SubBuilds { get; } = new();

    public Registry<Explode> Explodes { get; } = new();

    public Registry<Step> Steps { get; } = new();

    /// <summary>The objects of one kind.</summary>
    public sealed class Registry<T> where T : class
    {
        private readonly Dictionary<int, T> _items = [];

        /// <summary>Registers an object under its element's refID, which must be present and unique.</summary>
        public T Add(DocumentNode element, T item)
        {
            int refId = element.ReadReference("refID");
            if (refId == GenericParser.NoReference)
            {
                throw new FormatException("Invalid refId: -1");
            }

            _items.Add(refId, item);
            return item;
        }

        /// <summary>The object that an attribute refers to; null when it is absent or -1.</summary>
        public T? Get(DocumentNode element, string attribute) => Get(element.ReadReference(attribute));

        /// <summary>The objects that a reference list names. A -1 in it names nothing.</summary>
        public List<T> GetAll(DocumentNode element, string attribute) => [.. element.ReadIntList(attribute).Select(Get).OfType<T>()];

        public T? Get(int refId) => refId == GenericParser.NoReference ? null : _items[refId];
    }
}
