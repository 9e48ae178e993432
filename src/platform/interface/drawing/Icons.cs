/*
 * Names the packaged icons, so that callers need not spell their paths. Each property passes a
 * fixed path to Artwork.Load, which keeps what it has read, so repeated reads return the same
 * shared Artwork. Nothing is loaded until a property is first read.
 */
namespace Farwind.Platform.Interface;

/// <summary>The shared icon set: white strokes of one weight on a square, to be tinted.</summary>
public static class Icons
{
    /// <summary>
    /// The first read finds and decodes the file on the calling thread, unless Artwork.ReadSoon was
    /// given the same path earlier. The path has no extension: an SVG is preferred to a PNG or JPEG
    /// of that name.
    /// </summary>
    public static Artwork Back => Artwork.Load("icons/back");

    public static Artwork Forward => Artwork.Load("icons/forward");

    public static Artwork Up => Artwork.Load("icons/up");

    public static Artwork Down => Artwork.Load("icons/down");

    public static Artwork Close => Artwork.Load("icons/close");

    public static Artwork Check => Artwork.Load("icons/check");

    public static Artwork Menu => Artwork.Load("icons/menu");

    /// <summary>
    /// Settings and Gear load separate files, so replacing one drawing leaves the other as it was.
    /// </summary>
    public static Artwork Settings => Artwork.Load("icons/settings");

    public static Artwork Gear => Artwork.Load("icons/gear");

    public static Artwork Play => Artwork.Load("icons/play");

    public static Artwork Pause => Artwork.Load("icons/pause");

    public static Artwork Stop => Artwork.Load("icons/stop");

    public static Artwork Camera => Artwork.Load("icons/camera");

    public static Artwork Trash => Artwork.Load("icons/trash");

    /// <summary>
    /// The path is what ties a property to its file, here with a hyphen; renaming a file means
    /// changing its string too.
    /// </summary>
    public static Artwork SoundOn => Artwork.Load("icons/sound-on");

    public static Artwork SoundOff => Artwork.Load("icons/sound-off");

    public static Artwork Music => Artwork.Load("icons/music");

    public static Artwork Rocket => Artwork.Load("icons/rocket");

    public static Artwork Flag => Artwork.Load("icons/flag");

    public static Artwork Video => Artwork.Load("icons/video");

    public static Artwork Brick => Artwork.Load("icons/brick");

    public static Artwork Plus => Artwork.Load("icons/plus");

    public static Artwork Search => Artwork.Load("icons/search");

    public static Artwork User => Artwork.Load("icons/user");

    public static Artwork Friends => Artwork.Load("icons/friends");

    public static Artwork Lock => Artwork.Load("icons/lock");

    public static Artwork Star => Artwork.Load("icons/star");

    public static Artwork Info => Artwork.Load("icons/info");

    public static Artwork Warning => Artwork.Load("icons/warning");

    public static Artwork Globe => Artwork.Load("icons/globe");

    public static Artwork Book => Artwork.Load("icons/book");

    public static Artwork Document => Artwork.Load("icons/document");

    public static Artwork List => Artwork.Load("icons/list");

    public static Artwork Edit => Artwork.Load("icons/edit");

    public static Artwork Exit => Artwork.Load("icons/exit");

    public static Artwork Enlarge => Artwork.Load("icons/enlarge");

    public static Artwork Shrink => Artwork.Load("icons/shrink");

    public static Artwork Ghost => Artwork.Load("icons/ghost");

    public static Artwork Trophy => Artwork.Load("icons/trophy");

    public static Artwork Shield => Artwork.Load("icons/shield");

    /// <summary>
    /// A path without a readable file compiles and throws FileNotFoundException only when its
    /// property is read.
    /// </summary>
    public static Artwork Offline => Artwork.Load("icons/offline");
}
