using Farwind.Platform.Graphics;

namespace Farwind.Platform.Interface;

/// <summary>
/// A form for developer tools that is described anew in every frame: one column over the whole screen, above everything else.
/// The static methods work only inside <see cref="OnGui"/>.
/// </summary>
public abstract class ImmediateGui : Component
{
    private const int SortOrder = 20000;

    private static ImmediateGui? s_current;

    private readonly HashSet<Element> _operated = [];
    private readonly Column _column = new Column(16, Anchor.Top, padding: 24, stretch: true).Fill();
    private readonly Element _textures = new Element("textures").Fill();
    private Canvas? _canvas;
    private int _rowCount;
    private int _textureCount;

    /// <summary>By default <see cref="FormStyle.Plain"/>.</summary>
    public FormStyle Style { get; init; } = FormStyle.Plain;

    /// <summary>The share of the screen's width, from the left, that the column takes.</summary>
    public float WidthShare
    {
        get => _column.AnchorMax.X;
        init => _column.AnchorMax = new Vector2(value, 1);
    }

    private static ImmediateGui Current => s_current ?? throw new InvalidOperationException("Immediate drawing works only inside OnGui.");

    /// <param name="rect">Pixels from the top left of the screen, y down.</param>
    public static void DrawTexture(Rect rect, TextureBase texture)
    {
        float scale = Current._canvas!.ScaleFactor;
        Next(Current._textures, ref Current._textureCount, static () => new Picture(fit: PictureFit.Stretch).PassThrough())
            .Pin(Anchor.TopLeft, rect.X / scale, rect.Y / scale).Sized(rect.Width / scale, rect.Height / scale).Texture = texture;
    }

    protected static void Label(string text)
    {
        TextStyle style = Current.Style.Text;
        NextRow(() => new Label("", style)).Text = text;
    }

    /// <summary>True once after each click.</summary>
    protected static bool Button(string caption, bool expand = false)
    {
        (HashSet<Element> operated, FormStyle style) = (Current._operated, Current.Style);
        TextButton button = NextRow(() =>
        {
            var created = new TextButton(caption, caption, style: style.Button);
            created.Clicked.Bind(() => operated.Add(created));
            return created;
        });
        (button.Name, button.Label.Text, button.Flex) = (caption, caption, expand ? 1 : 0);
        return operated.Remove(button);
    }

    /// <summary>Returns the text as the user has left it.</summary>
    protected static string TextField(string name, string text)
    {
        (HashSet<Element> operated, FormStyle style) = (Current._operated, Current.Style);
        InputField field = NextRow(() =>
        {
            InputField created = new InputField(name, style: style.Field).High(72);
            created.Changed.Bind(_ => operated.Add(created));
            return created;
        });
        field.Text = operated.Contains(field) ? field.Text : text;
        operated.Remove(field);
        return field.Text;
    }

    protected abstract void OnGui();

    protected internal sealed override void OnLateFrame()
    {
        if (_canvas is null)
        {
            Owner.Add(_canvas = new Canvas("immediate", SortOrder) { _textures, _column, new Follower(this) });
        }

        (s_current, _rowCount, _textureCount) = (this, 0, 0);
        DebugLog.Guard(static gui => gui.OnGui(), this);
        s_current = null;
        Trim(_column, _rowCount);
        Trim(_textures, _textureCount);
    }

    private static T NextRow<T>(Func<T> create)
        where T : Element => Next(Current._column, ref Current._rowCount, create);

    /// <summary>The element that served this call in the previous frame, if it was of the same kind.</summary>
    private static T Next<T>(Element parent, ref int count, Func<T> create)
        where T : Element
    {
        if (count >= parent.Children.Count || parent.Children[count].GetType() != typeof(T))
        {
            Trim(parent, count);
            parent.Add(create());
        }

        return (T)parent.Children[count++];
    }

    private static void Trim(Element parent, int count)
    {
        while (parent.Children.Count > count)
        {
            parent.Children[^1].DestroyNow();
        }
    }

    /// <summary>Empties the form while its component is disabled or gone.</summary>
    private sealed class Follower(ImmediateGui gui) : Component
    {
        protected internal override void OnLateFrame()
        {
            if (!gui.IsRunning)
            {
                Trim(gui._column, 0);
                Trim(gui._textures, 0);
            }
        }
    }
}
