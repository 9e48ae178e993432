namespace Corvel;

/// <summary>A row of a settings list: a picture, a caption and a mark at the right.</summary>
public abstract class ListRow : PanelButton
{
    protected ListRow(string name, Artwork mark)
        : base(name, SdkTheme.Row)
    {
        Add(Picture = new Picture().Sized(84, 80).Pin(Anchor.Left, 24));
        Add(Caption = new Label("", SdkTheme.RowText) { Wraps = false }.Named("caption").Fitted().Fill(left: 132, top: 4, right: 80, bottom: 4));
        Add(Mark = new Picture(mark).Named("mark").Sized(56).Pin(Anchor.Right, 20).Tinted(SdkTheme.Muted));
        Height = 108;
    }

    public Picture Picture { get; }

    public Label Caption { get; }

    public Picture Mark { get; }
}
