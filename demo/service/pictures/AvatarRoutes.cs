/*
 * Turns a user id into a number, lets that number pick one entry from each list, and has
 * SvgPicture draw avatar.svg with the picks. Nothing is stored, so changing a list's order or
 * length changes existing faces.
 */
namespace Farwind.Demo.Service;

/// <summary>Draws a young astronaut for any user id. The same id always gives the same face.</summary>
internal static class AvatarRoutes
{
    private static readonly (string Light, string Dark)[] s_skies =
    [
        ("#8C6BFF", "#3B2391"), ("#35D6FF", "#1462B8"), ("#FF7FB0", "#A32A72"), ("#4BE39A", "#12796B"),
        ("#FFD23F", "#E0731A"), ("#FF8F5A", "#B3302B"), ("#6C8CFF", "#24309A"),
    ];

    private static readonly string[] s_skins = ["#C98A5B", "#FFD9B8", "#8D5A3B", "#F2BF94", "#A96F47"];
    private static readonly string[] s_hairColours = ["#2E1C16", "#D9692A", "#1E1A26", "#6B3F22", "#E8B84A", "#3A2A20"];
    private static readonly string[] s_hairStyles = ["curls", "fringe", "parting", "tuft"];
    private static readonly string[] s_trims = ["#FF7A1A", "#FFD23F", "#35D6FF"];

    public static void Map(IEndpointRouteBuilder routes) => routes.MapGet("/avatars/api/v3/avatar/{id}/{type}", Draw);

    private static IResult Draw(string id, string type)
    {
        // Names are matched by exact case, and 0 marks an unknown one, so "head" gives 404.
        int size = type switch { "Head" => 128, "BigHead" => 256, "Large" => 512, _ => 0 };
        if (size == 0)
        {
            return Results.NotFound();
        }

        // The lists differ in length, so neighbouring ids differ in every feature.
        int number = id.Aggregate(0, (sum, letter) => (sum * 31 + letter) % 420_000);
        // The id "a" gives 97: 97 % 7 = 6 picks the last sky and 97 % 5 = 2 the third skin. The
        // cap of 420,000 is a multiple of each list's length, so it leaves these remainders
        // unchanged and keeps the sum within an int.
        T Pick<T>(T[] choices) => choices[number % choices.Length];

        var features = new Dictionary<string, string>
        {
            ["light"] = Pick(s_skies).Light,
            ["dark"] = Pick(s_skies).Dark,
            ["skin"] = Pick(s_skins),
            ["hair"] = Pick(s_hairColours),
            ["style"] = Pick(s_hairStyles),
            ["trim"] = Pick(s_trims),
        };
        return Results.Bytes(SvgPicture.Png("avatar.svg", features, size), "image/png");
    }
}
