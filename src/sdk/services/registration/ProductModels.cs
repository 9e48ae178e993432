/*
 * Holds the replies about a product's registration: ProductValidationModel wraps a
 * ProductInfoModel, which also serves alone as the regional service's reply. The remaining classes
 * are its images, inspirational builds and building instructions. Texts mostly start empty, while
 * nested objects and arrays start null.
 */
namespace Corvel;

public enum Status
{
    Ok,
    InvalidCodeOrNumber,
}

/// <summary>The main registration service's reply.</summary>
public sealed class ProductValidationModel
{
    public string? Id;
    public string? RegistrationTime;
    public bool IsValid;
    public bool IsRegistered;
    public bool Verified;
    /// <summary>
    /// Stays null when the reply has no product, so check it before reading.
    /// </summary>
    public ProductInfoModel? ProductInfo;
}

/// <summary>A product, and the whole reply of the regional service.</summary>
public sealed class ProductInfoModel
{
    /// <summary>
    /// Starts as Ok, the enum's zero value, so a reply without a status reads as Ok.
    /// </summary>
    public Status status;
    public string Title = "";
    public int BrickCount;
    public string ProductNumber = "";
    public string Description = "";
    public PrimayImageInfo? BoxShot;
    public PrimayImageInfo? PrimaryImage;
    public InspirationBuildModel[]? InspirationalBuilds;
    public BuildingInstrucionModel[]? BuildingInstructions;
    public bool DigitalBuildingInstructionAvailable;
    public string Language = "";
    public string InvariantId = "";
    public string ThemeId = "";
    public bool HideMEVRAAvailability;
    public PrimayImageInfo[]? Images;
}

public sealed class PrimayImageInfo
{
    public string Url = "";
    /// <summary>
    /// Height and Width stay 0 when the reply omits them; check before dividing.
    /// </summary>
    public int Height;
    public int Width;
}

public sealed class InspirationBuildModel
{
    public string Title = "";
    public PrimayImageInfo? Thumbnail;
    public string Description = "";
    public PrimayImageInfo[]? Images;
}

public sealed class BuildingInstrucionModel
{
    public string Filename = "";
    public string Url = "";

    /// <summary>Bytes.</summary>
    public long FileSize;

    public PrimayImageInfo? Thumbnail;
    public string Title = "";
    public string Description = "";
}
