/*
 * Builds the Explode objects of a step, with their parts, part variants, flexible deformations and
 * arrows. ReadExplosions walks the elements and builds the tree, ReadExplode fills one explosion,
 * and ReadDeformation and ReadArrow then add to parts that ReadExplode has already put in
 * ExplodedParts. References are resolved at once through the shared map of loaded objects, so
 * whatever an explosion names must be registered before it is read.
 */
namespace Tovo.Vaxel.Reading;

internal sealed partial class Vaxel5Loader
{
    /// <summary>
    /// First throws InvalidOperationException when nothing matches, so a variant, deformation or
    /// arrow for a part outside the explosion stops the load.
    /// </summary>
    private static ExplodedPart Matching(Explode explode, Func<Part, bool> isWanted) =>
        explode.ExplodedParts.First(exploded => isWanted(exploded.Part));

    /// <summary>
    /// The end is a prefix of the attribute names: "head" reads headTangent, headOffset and
    /// headTip.
    /// </summary>
    private static Arrow.Point ReadArrowEnd(DocumentNode element, string end) => new(
        new Position3D(element.ReadVector3(end + "Tangent")),
        element.ReadFloat(end + "Offset"),
        element.ReadBoolean(end + "Tip") ? Arrow.TipStyle.Pointed : Arrow.TipStyle.Flat);

    /// <returns>The explosions that belong directly to the step, or to the enclosing explosion.</returns>
    private List<Explode> ReadExplosions(DocumentNode container, Explode? enclosing)
    {
        var explosions = new List<Explode>();
        foreach (DocumentNode element in container.Elements("Explode"))
        {
            Explode explode = ReadExplode(element, enclosing);
            // Before minor 6 the elements lie flat and name their parents by parentRef. One with a
            // parent is then left out of this list and joins its parent's list below.
            if (explode.Parent == enclosing)
            {
                explosions.Add(explode);
            }

            if (SinceMinor6)
            {
                // The recursion passes this explosion as the enclosing one, which takes precedence
                // over any parentRef on the nested elements.
                explode.Explosions = ReadExplosions(element, explode);
            }
            else
            {
                explode.Parent?.Explosions.Add(explode);
            }
        }

        return explosions;
    }

    private Explode ReadExplode(DocumentNode element, Explode? enclosing)
    {
        // The parent is looked up before this explosion is registered, so that none can be its own parent.
        Explode? parent = enclosing ?? loaded.GetExplode(element.ReadReference("parentRef"));
        Explode explode = loaded.AddExplode(element.ReadRefId());
        explode.Parent = parent;
        explode.RigTransformation = element.ReadTransformation();
        explode.ExplodedTransformation = element.ReadTransformation("explosion");
        explode.Name = element.ReadString("name");
        // OfType drops the nulls of references that found no part. The query runs only when the
        // next statement spreads it.
        IEnumerable<Part> parts = element.Element("Parts").ReadIntList("partRefs").Select(loaded.GetPart).OfType<Part>();
        explode.ExplodedParts = [.. parts.Select(part => new ExplodedPart { Parent = explode, Part = part })];

        foreach (DocumentNode variant in element.Elements("PartVariant"))
        {
            Part? named = loaded.GetPart(variant.ReadInt("partRef"));
            Matching(explode, part => part == named).Variant = ReadIdentifier(variant, "variantID", revisionName: null);
        }

        foreach (DocumentNode deformation in element.Elements("PartDeformation").Where(node => node.ReadPartType("type") == Part.Type.Flex))
        {
            ReadDeformation(deformation, explode);
        }

        foreach (DocumentNode arrow in element.Elements("Arrow"))
        {
            ReadArrow(arrow, explode);
        }

        return explode;
    }

    private void ReadDeformation(DocumentNode element, Explode explode)
    {
        Part? named = loaded.GetPart(element.ReadReference("partRef"));
        ExplodedPart exploded = Matching(explode, part => part == named);
        // ToDictionary throws if two Bone elements give the same index, as both would yield the
        // same key.
        var bones = element.Elements("Bone").ToDictionary(bone => exploded.Part.Bones[bone.ReadInt("index")], bone => bone.ReadTransformation());
        exploded.PartDeformation = new SkeletalDeformation(exploded.Part, bones);
    }

    private void ReadArrow(DocumentNode element, Explode explode)
    {
        Bone? bone = loaded.GetBone(element.ReadReference("boneRef"));
        // An arrow names a bone, not a part, so its part is the one that owns the bone. An unknown
        // bone matches nothing and Matching throws, which is why Bone can be set without a null
        // check below.
        ExplodedPart exploded = Matching(explode, part => bone is not null && part.Bones.Contains(bone));
        Arrow.Point head = ReadArrowEnd(element, "head");
        Arrow.Point tail = ReadArrowEnd(element, "tail");
        bool reversed = element.ReadBoolean("reverseDirection");

        exploded.Arrows.Add(new Arrow
        {
            Bone = bone!,
            Position = new Position3D(element.ReadVector3("position")),
            LocalDesign = ReadArrowDesign(element, "style", "color"),
            Head = reversed ? tail : head,
            Tail = reversed ? head : tail,
        });
    }
}
