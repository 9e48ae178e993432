namespace Tovo.Vaxel;

/// <summary>What <see cref="VaxelReader"/> takes from a document. References stay plain numbers.</summary>
public sealed class Vaxel
{
    public Brick[]? bricks;
    public VaxelCamera? camera;
    public BrickGroup[]? groups;
    public Version? vaxelVersion;
    public string? name;

    /// <summary>A group of parts. A top-level group also lists the parts of every group below it.</summary>
    public sealed class BrickGroup
    {
        public BrickGroup[]? children;
        public BrickGroup? parent;
        public int[] partRefs = [];
    }

    /// <summary>A camera, with its numbers as the document writes them.</summary>
    public sealed class VaxelCamera
    {
        public float distance;
        public float fov;
        public float[] transformation = [];
    }

    public sealed class Brick
    {
        public string? designId;
        public Part[] parts = [];
        public int refId;

        public sealed class Part
        {
            /// <summary>One slot, which holds the part's last bone if it has any.</summary>
            public Bone?[] bones = [];
            public int[]? decorations;
            public string? designId;
            public int[] materials = [];
            public int refId;

            /// <summary>A pose in scene space.</summary>
            public sealed class Bone
            {
                public Vector3 position;
                public int refId;
                public Quaternion rotation;
            }
        }
    }
}
