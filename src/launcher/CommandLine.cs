/*
 * Defines the launcher's options, checks them and hands them over as one LaunchOptions. Each text
 * option carries a validator that runs while the arguments are parsed, so Run can report the first
 * error and return before launch is called. Only if there is none does Invoke run the action,
 * which converts the values with ToOptions and passes them to launch. ToOptions relies on those
 * checks: ParseNumber and ParseSize serve both stages, so what was accepted also converts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Farwind.Platform.Desktop;
using Farwind.Platform.Network;
using Farwind.Platform.Video;

namespace Farwind.Launcher;

/// <summary>Reads the options. A bad one is reported in one line, before anything starts.</summary>
public static class CommandLine
{
    /// <summary>
    /// The exit code for arguments that fail to parse or to validate.
    /// </summary>
    public const int BadUsage = 2;

    private static readonly Option<string> s_screen = Text("--screen", "NAME", "Start at one screen; \"list\" prints their names.",
        name => name == "list" || ScreenCatalogue.Find(name) is not null, "a name that --screen list prints");

    private static readonly Option<string> s_product = Text("--product", "N", "Go straight into one product's 3D instructions.",
        number => ParseNumber(number) is not null, "a product number");

    /// <summary>
    /// Port 0 is refused, and so is text that is no number, since null fails the range pattern.
    /// </summary>
    private static readonly Option<string> s_serve = Text("--serve", "PORT", "Run the demo service alone, without a window.",
        port => ParseNumber(port) is > 0 and <= ushort.MaxValue, "a port from 1 to 65535");

    private static readonly Option<string> s_service = Text("--service", "URL", "Use the service at this address instead of the built-in one.",
        url => WebAddress.TryParse(url, out _), "an http or https address");

    private static readonly Option<string> s_data = Text("--data", "DIR", "Keep settings, progress and photos in this folder.",
        folder => folder.Length > 0, "a folder");

    private static readonly Option<string> s_size = Text("--size", "WxH", "The window's size, such as 1280x720. Any shape but 16:9 gets bars.",
        size => ParseSize(size) is not null, "a size from 320x180 to 7680x4320, such as 1280x720");

    private static readonly Option<string> s_locale = Text("--locale", "ID", "The device's locale, such as de-DE.",
        id => id.Length > 1 && id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'), "a locale such as de-DE");

    private static readonly Option<string> s_tier = Text("--tier", "high|simple", "The quality of 3D drawing.",
        tier => tier is "high" or "simple", "high or simple");

    /// <summary>
    /// The two words are tested first, so the decoder is connected only for a value that may be a
    /// file.
    /// </summary>
    private static readonly Option<string> s_camera = Text("--camera", "auto|none|FILE", "The camera: a device, a refusal, or a picture or clip.",
        camera => camera is "auto" or "none" || IsPictureOrClip(camera), "auto, none, or a picture or clip");

    private static readonly Option<bool> s_debug = new("--debug") { Description = "Show the developer overlay, and print the log's lines for developers." };

    /// <returns>The process's exit code.</returns>
    public static int Run(string[] arguments, Func<LaunchOptions, int> launch)
    {
        var command = new RootCommand("Farwind: missions, a launch dashboard and 3D building instructions for space brick sets.")
        {
            s_screen, s_product, s_serve, s_service, s_data, s_size, s_locale, s_tier, s_camera, s_debug,
        };
        // What launch returns becomes the result of Invoke, and so the exit code.
        command.SetAction(parsed => launch(ToOptions(parsed)));
        ParseResult result = command.Parse(arguments);
        // Only the first error is printed, however many there are.
        if (result.Errors is [ParseError first, ..])
        {
            Console.Error.WriteLine($"{first.Message} See --help.");
            return BadUsage;
        }

        // With the library's handler off, an exception from launch reaches the caller of Run
        // instead of being printed and turned into an exit code here.
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Values have passed their validators by now, so a null means that the option was not given,
    /// and new Uri gets only an address that was accepted.
    /// </summary>
    private static LaunchOptions ToOptions(ParseResult parsed) => new()
    {
        Screen = parsed.GetValue(s_screen),
        Product = ParseNumber(parsed.GetValue(s_product)),
        ServePort = ParseNumber(parsed.GetValue(s_serve)),
        Service = parsed.GetValue(s_service) is { } url ? new Uri(url) : null,
        DataFolder = parsed.GetValue(s_data) ?? LaunchOptions.DefaultDataFolder,
        Size = ParseSize(parsed.GetValue(s_size)),
        Locale = parsed.GetValue(s_locale),
        SimpleTier = parsed.GetValue(s_tier) == "simple",
        Camera = parsed.GetValue(s_camera) ?? "auto",
        Debug = parsed.GetValue(s_debug),
    };

    private static Option<string> Text(string name, string valueName, string description, Predicate<string> isValid, string expected)
    {
        var option = new Option<string>(name) { HelpName = valueName, Description = description };
        option.Validators.Add(given =>
        {
            // Checks only a single value; a missing or repeated one is left to the parser's own
            // rules. For "--serve 0" the message reads: --serve takes a port from 1 to 65535, not
            // "0".
            if (given.Tokens is [Token token] && !isValid(token.Value))
            {
                given.AddError($"{name} takes {expected}, not \"{token.Value}\".");
            }
        });
        return option;
    }

    private static bool IsPictureOrClip(string file)
    {
        // The window connects the decoder only later.
        DesktopMedia.ConnectDecoder();
        return DeviceCamera.CanShow(file);
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so "-5", "+5", " 5" and "1,000" give null, as do null
    /// and a number too large for an int.
    /// </summary>
    private static int? ParseNumber(string? text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;

    /// <summary>
    /// "1280x720" splits into 1280 and 720, and both are in range. "1280" and "1280x720x2" fail on
    /// the number of items, "300x200" on the width, and "1280X720" because only a small x
    /// separates. The shape of the window is not checked.
    /// </summary>
    private static (int Width, int Height)? ParseSize(string? text) =>
        text?.Split('x').Select(ParseNumber).ToArray() is [>= 320 and <= 7680 and int width, >= 180 and <= 4320 and int height] ? (width, height) : null;
}
