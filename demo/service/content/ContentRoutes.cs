using System.Text.Json;
using Farwind.Demo.Content;

namespace Farwind.Demo.Service;

/// <summary>The content backend: missions, videos and products. Every locale gets the English content.</summary>
internal static class ContentRoutes
{
    private const string Language = "en-us";

    private static readonly Dictionary<string, string> s_mediaTypes = new()
    {
        [".jpg"] = "image/jpeg",
        [".png"] = "image/png",
        [".mp4"] = "video/mp4",
        [".pdf"] = "application/pdf",
    };

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/content/missions", () => Json(new { missions = Missions.All.Select((_, i) => new { index = i + 1, active = true }) }));
        routes.MapGet("/content/mission/{number}/{locale}", (int number) =>
            number >= 1 && number <= Missions.All.Count ? Json(Describe(Missions.All[number - 1])) : Results.NotFound());
        routes.MapGet("/content/videos/{locale}", () => Json(Videos.All.Select(Describe)));
        routes.MapGet("/content/video/{id}", (string id) => Videos.All.FirstOrDefault(video => video.Id == id.Split('_')[0]) is { } video
            ? Json(new { length = video.Seconds, Url = Address(video.File), Url_WebM = "" })
            : Results.NotFound());
        routes.MapGet("/content/products/{locale}", () => Json(Enumerable.Concat(
            DemoProducts.Catalogue.Select(product => Describe(product.Number, product.Name, $"{Covers.Folder}/{Covers.NameOf(product.Models[0])}", [])),
            BookletProduct.All.Select(product => Describe(product.Number, product.Name, product.CoverFile, product.Booklets)))));

        // Only names that were found in the folder are served, so no request can lead out of it.
        Lazy<Dictionary<string, string>> files = new(() => Directory.EnumerateFiles(Baked.Folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => Path.GetRelativePath(Baked.Folder, path).Replace('\\', '/')));
        routes.MapGet("/content/media/{**name}", (string name) => files.Value.TryGetValue(name, out string? path)
            ? Results.File(path, s_mediaTypes.GetValueOrDefault(Path.GetExtension(path)))
            : Results.NotFound());
    }

    private static string Address(string file) => $"{DemoService.PublicBase}content/media/{file}";

    // The default options keep the members' names as they are written here.
    private static IResult Json(object reply) => Results.Json(reply, JsonSerializerOptions.Default);

    private static object Describe(Video video) =>
        new { id = video.Id, name = video.Name, thumbnail_url = Address(video.ThumbnailFile), invariantId = video.Id, contentLanguage = Language };

    private static object Describe(string number, string name, string cover, IReadOnlyList<Booklet> booklets) => new
    {
        sku = number,
        name,
        thumbnailUrl = Address(cover),
        contentLanguage = Language,
        MVERA = booklets.Count == 0,
        BIs = booklets.Select((booklet, i) => new { Number = i + 1, Image = Address(booklet.CoverFile), PDF = Address(booklet.File), Market = "all" }),
    };

    // Positions are centres, in percent from the top-left corner.
    private static object Describe(Mission mission)
    {
        return new
        {
            intro = new { title = mission.Title, image = Address(mission.PictureFile(0)), badge = Address(mission.BadgeFile) },
            screens = new object[]
            {
                new { image = Backdrop(mission.PictureFile(0)), text = Story(mission.Opening), nextbutton = Next(arrow: true) },
                new { video = new { videoid = mission.Film.Id } },
                new { image = Backdrop(mission.PictureFile(1)), text = Story(mission.Task), nextbutton = Next(arrow: true) },
                new { camera = true },
                new { image = Backdrop(mission.PictureFile(2)), nextbutton = Next(arrow: false) },
                new
                {
                    image = Backdrop(mission.CelebrationFile),
                    badge = new { x = 50, y = 40 },
                    text = new { content = mission.Praise, x = 50, y = 82, width = 46, height = 20 },
                },
            },
        };

        static object Backdrop(string file) => new { url = Address(file), x = 50, y = 50, height = 100 };
        static object Story(string content) => new { content, x = 28, y = 25, width = 46, height = 28 };
        static object Next(bool arrow) => new { x = 92, y = 86, arrow };
    }
}
