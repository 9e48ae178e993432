namespace Farwind.App;

/// <summary>What the step player shows before the first step.</summary>
/// <param name="Badge">Only on the notice of a completed mission.</param>
public sealed record NoticePanel(Element Root, Label Title, Picture Preview, Picture? Badge);

/// <summary>A picture with a text box and one more thing to place: the next button's face, or the badge.</summary>
/// <param name="Text">Its grandparent is the text box.</param>
public sealed record PicturePanel(Element Root, Picture Picture, Label Text, Picture Feature)
{
    public Element TextBox => (Element)Text.Parent!.Parent!;
}

/// <summary>The live view or the photo, in a frame that takes the camera's proportions.</summary>
public sealed record CameraPanel(Element Root, Picture View, AspectFitter Fitter);
