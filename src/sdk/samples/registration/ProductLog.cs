/*
 * Turns product replies into log lines, with no state of its own. A validation reply prints its
 * own fields and then hands its product to ShowProductInfoModel, which also serves replies that
 * are a bare product. ShowList and Describe carry the handling of absent lists and images, so the
 * callers only supply the words to print in their place.
 */
using static Farwind.Platform.DebugLog;

namespace Tovo.Example;

/// <summary>Writes the registration services' replies to the log, field by field.</summary>
internal static class ProductLog
{
    public static void ShowValidationModelData(ProductValidationModel model)
    {
        Info("<=====================================    Product Validation Model    =====================================>");
        Info($"ID : {model.Id}");
        Info($"Is registered : {model.IsRegistered}");
        Info($"Is valid : {model.IsValid}");
        Info($"Verified : {model.Verified}");
        Info($"Registration time : {model.RegistrationTime}");
        // The product may be null even when the validation reply is not. That prints a single
        // line, and the closing line still follows.
        ShowProductInfoModel(model.ProductInfo);
        Info("<=====================================    END    =====================================>");
    }

    public static void ShowProductInfoModel(ProductInfoModel? model)
    {
        if (model is null)
        {
            Info("No product information available");
            return;
        }

        Info("======== Product info ========");
        Info($"Title : {model.Title}");
        Info($"Theme ID : {model.ThemeId}");
        Info($"Product number : {model.ProductNumber}");
        Info($"Language : {model.Language}");
        Info($"Invariant ID : {model.InvariantId}");
        Info($"Hide MEVRA Availability : {model.HideMEVRAAvailability}");
        Info($"Digital Building Instruction Available : {model.DigitalBuildingInstructionAvailable}");
        Info($"Description : {model.Description}");
        Info($"Brick count : {model.BrickCount}");
        // Describe gives null for a missing image, which lets ?? choose the sentence that says so.
        Info(Describe("Box Shot image", model.BoxShot) ?? "Product has no Box Shot image");
        Info(Describe("Primary image", model.PrimaryImage) ?? "Product has no Primary image");
        ShowList(
            model.BuildingInstructions,
            "==============  Building instructions ==============",
            "Product has no bulding instructions",
            ShowInstruction);
        ShowList(model.InspirationalBuilds, "==============  Inspirational builds ==============", "Product has no inspirational builds", ShowBuild);
        // The null heading means that images are listed without a title line.
        ShowList(
            model.Images,
            null,
            "There are no images",
            (i, image) => Info($"model.Images[{i}] : Url = {image.Url} ; Width = {image.Width} ; Height = {image.Height}"));
    }

    private static void ShowInstruction(int i, BuildingInstrucionModel instruction)
    {
        Info($"===========Building Intruction {i}");
        Info($"Title : {instruction.Title}");
        Info($"Description : {instruction.Description}");
        Info($"File name : {instruction.Filename}");
        Info($"File size : {instruction.FileSize}");
        Info(Describe("Thumbnal image", instruction.Thumbnail) ?? $"Building instruction {i} has no thumbnail");
    }

    private static void ShowBuild(int i, InspirationBuildModel build)
    {
        Info($"===========Inspirational Build {i}");
        Info($"Title : {build.Title}");
        Info($"Description : {build.Description}");
        Info(Describe("Thumbnal image", build.Thumbnail) ?? $"Inspirational build {i} has no thumbnail");
        // The inner index is j because i still numbers the build. The ! relies on the array having
        // no null entries, since Describe returns null only for a null image.
        ShowList(build.Images, "==== Images : ", $"Inspirational build {i} has no images", (j, image) => Info(Describe($"Image {j}", image)!));
    }

    /// <summary>
    /// Tells an absent list from an empty one: null prints whenAbsent, while an empty array prints
    /// the heading, if there is one, and no items. For the product's images, null gives "There are
    /// no images" and an empty array gives no line at all.
    /// </summary>
    private static void ShowList<T>(T[]? items, string? heading, string whenAbsent, Action<int, T> show)
    {
        if ((items is null ? whenAbsent : heading) is { } line)
        {
            Info(line);
        }

        // The empty fallback lets a null list pass through the loop. Indexes start at 0, so the
        // first instruction is logged as number 0.
        foreach ((int index, T item) in (items ?? []).Index())
        {
            show(index, item);
        }
    }

    private static string? Describe(string name, PrimayImageInfo? image) =>
        image is null ? null : $"{name}   Width : {image.Width}   Height : {image.Height}   URL : {image.Url}";
}
