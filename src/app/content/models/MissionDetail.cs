namespace Nimbra.Models;

/// <summary>One mission, as the backend describes it.</summary>
public sealed record MissionDetail(MissionIntro? intro, IReadOnlyList<MissionScreen?>? screens);

/// <summary>The title, and the addresses of the preview and the badge.</summary>
public sealed record MissionIntro(string? title, string? image, string? badge);

/// <summary>One screen of a mission. Which members are present decides its kind.</summary>
public sealed record MissionScreen(
    MissionVideo? video, MissionPhoto? image, MissionNextButton? nextbutton, MissionText? text, bool? camera, MissionUIElement? badge);

/// <summary>Names a video, whose address has to be asked for.</summary>
public sealed record MissionVideo(string? videoid);

/// <summary>The centre of something, in percent of the frame from its top-left corner.</summary>
public record MissionUIElement(float x, float y);

/// <summary>A screen's background picture.</summary>
public sealed record MissionPhoto(float x, float y, string? url, float height) : MissionUIElement(x, y);

/// <summary>The button that leads on, with an arrow or else a check mark.</summary>
public sealed record MissionNextButton(float x, float y, bool arrow) : MissionUIElement(x, y);

/// <summary>A text box, sized in percent of the frame.</summary>
public sealed record MissionText(float x, float y, string? content, float width, float height) : MissionUIElement(x, y);
