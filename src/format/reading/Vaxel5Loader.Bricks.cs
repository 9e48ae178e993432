/*
 * Turns the bricks of a document, with their parts and bones, and its brick groups into the
 * objects of the model. ReadBricks enters each brick, part and bone in the map "loaded" under its
 * refID, and ReadGroup later finds bricks there by number. So the bricks must be read before the
 * group systems, or the groups' references would fail.
 */
namespace Tovo.Vaxel.Reading;

internal sealed partial class Vaxel5Loader
{
    private void ReadBricks(DocumentNode vaxel)
    {
        DocumentNode.Named bricks = vaxel.Element("Bricks").Elements("Brick");
        loaded.ExpectBricks(Count(bricks));
        foreach (DocumentNode element in bricks)
        {
            int refId = element.ReadRefId();
            // Throws on a missing refID, which reads as -1, and on one that an earlier brick
            // already has.
            Brick brick = loaded.AddBrick(refId);
            brick.Design = ReadIdentifier(element, "designID", "version");
            brick.PersistentId = element.ReadString("uuid");
            brick.DecorationBrief = ReadIdentifier(element, "decorationBriefId", "decorationBriefVersion");
            brick.ItemNos = element.ReadString("itemNos");
            if (TryReadBehaviors(element, out List<Behavior>? behaviors))
            {
                brick.Behaviors = behaviors;
            }

            try
            {
                ReadParts(element, brick);
            }
            catch (AbsurdValueException error) when (error.Holder is null)
            {
                // The number parser knows only the attribute at fault, so the brick is named here;
                // the filter keeps a holder that was set closer to the number.
                error.Holder = $"Brick {refId}";
                throw;
            }
        }
    }

    private void ReadParts(DocumentNode brickElement, Brick brick)
    {
        brick.Parts.Capacity = Count(brickElement.Elements("Part"));
        foreach (DocumentNode element in brickElement.Elements("Part"))
        {
            // Part numbers are unique across the whole document, so a repeat under another brick
            // throws too.
            Part part = loaded.AddPart(element.ReadRefId());
            part.Parent = brick;
            part.Surfaces = element.ReadSurfaceDescriptions("materials");
            part.PartType = element.ReadPartType("partType");

            // In minor 4 there is one "version" attribute, and the variant has the first claim on it.
            part.Variant = ReadOptionalIdentifier(element, "variantID", "version");
            // Must follow the variant's line: only a null variant leaves "version" to the design.
            part.Design = ReadIdentifier(element, "designID", part.Variant is null ? "version" : null);

            // Most parts have no prints, and keep the list that they were made with.
            List<DecorationDescription>? decorations = element.Has("decoration") ? element.ReadDecorationDescriptions("decoration") : null;
            if (part.PartType == Part.Type.Sticker)
            {
                // A sticker without the attribute passes an empty list, which ReadSticker refuses.
                // The design is set by now, as that error quotes it.
                part.Sticker = ReadSticker(element, part, decorations ?? []);
            }
            else if (decorations is not null)
            {
                part.Decorations = decorations;
            }

            part.Bones.Capacity = Count(element.Elements("Bone"));
            foreach (DocumentNode boneElement in element.Elements("Bone"))
            {
                Bone bone = loaded.AddBone(boneElement.ReadRefId());
                bone.Transformation = boneElement.ReadTransformation();
                if (TryReadBehaviors(boneElement, out List<Behavior>? behaviors))
                {
                    bone.Behaviors = behaviors;
                }
                part.Bones.Add(bone);
            }

            brick.Parts.Add(part);
        }
    }

    private StickerDescription ReadSticker(DocumentNode element, Part part, List<DecorationDescription> decorations)
    {
        // Items without exactly one colon were dropped in parsing, so "12_3:0,x" still counts as
        // one decoration.
        if (decorations is not [var decoration])
        {
            throw new FormatException(
                $"Sticker parts must contain exactly one decoration: {part.Design} has invalid decorations: {decorations.Count}");
        }

        Identifier sheet = ReadIdentifier(element, "stickerSheetId", "stickerSheetVersion");
        // An id of 0 counts as no sheet, and the image id must then supply it.
        if (sheet.Id != 0)
        {
            return new StickerDescription(sheet, decoration);
        }

        // Exactly one underscore is required: "6012_3" gives sheet 6012 without a version, while
        // "6012" and "6012_3_1" are refused.
        if (decoration.ImageId.Split('_') is not [var sheetNumber, _])
        {
            throw new FormatException(
                $"Sticker image id is not in the expected format <stickersheetid>_<stickernumber> {decoration.ImageId}");
        }

        return new StickerDescription(new Identifier(GenericParser.ParseInt(sheetNumber), null), decoration);
    }

    /// <summary>
    /// The spread runs the query at once, so a bad reference fails within this call.
    /// </summary>
    private List<BrickGroupSystem> ReadGroupSystems(DocumentNode vaxel) =>
        [.. vaxel.Element("GroupSystems").Elements("BrickGroupSystem").Select(ReadBrickGroupSystem)];

    private BrickGroupSystem ReadBrickGroupSystem(DocumentNode element) => new()
    {
        Name = element.ReadString("name"),
        Groups = [.. element.Elements("Group").Select(ReadGroup)],
    };

    private static int Count(DocumentNode.Named elements)
    {
        int count = 0;
        foreach (DocumentNode _ in elements)
        {
            count++;
        }

        return count;
    }

    private BrickGroup ReadGroup(DocumentNode element)
    {
        List<int> references = element.ReadIntList("brickRefs");
        var bricks = new List<Brick>(references.Count);
        foreach (int reference in references)
        {
            // A reference of -1 gives null and is skipped, while any other unknown number throws:
            // "3,-1,5" yields bricks 3 and 5. The group holds the same objects as the map.
            if (loaded.GetBrick(reference) is { } brick)
            {
                bricks.Add(brick);
            }
        }

        return new BrickGroup { Name = element.ReadString("name"), Bricks = bricks, Behaviors = ReadBehaviors(element) };
    }
}
