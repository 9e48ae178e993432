/*
 * Builds the gallery sample page: a card with decorative pictures, a tag field and an upload
 * button, the last two handed to a GalleryExample component that does the work.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class GalleryLayout
{
    public static SceneObject[] Build()
    {
        Column card = Card(
            1000,
            new Panel(SampleTheme.Well)
            {
                new Picture("art/space/earth").Sized(280).At(-220, 0),
                new Picture("art/space/station").Sized(432, 240).At(170, 0).Turned(10),
            }.High(360),
            Caption("Album tag"),
            Field("tag", "The first catalogue tag, unless you type one").As(out InputField tag),
            Button("Upload a screenshot", Icons.Camera, style: SampleTheme.Primary).As(out TextButton upload));
        // Submitting the field raises the button's own click, so both ways run whatever is bound
        // to the button, and the handler needs no second binding.
        tag.Submitted.Bind(_ => upload.Clicked.Raise());

        return
        [
            Page("GalleryExample", "Gallery", "art/space/astronaut-waving", $"Sends a picture of this screen. {ConsoleNote}", card)
                .With(new GalleryExample { UploadButton = upload, TagField = tag }),
        ];
    }
}
