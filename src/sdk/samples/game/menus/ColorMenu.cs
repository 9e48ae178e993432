/*
 * Lets the player step through a list of colours and hands the chosen index to a callback. The
 * shown index is kept apart from the saved one, so closing without saving drops the change.
 */
namespace Wrenbo;

/// <summary>The pop-up in which the player picks the bird's colour. It is initialised before it is first shown.</summary>
public sealed class ColorMenu : Component
{
    private IReadOnlyList<Colour> _options = [];
    private int _current;
    private int _selected;
    private Action<int>? _onSave;

    /// <summary>The pictures that show the selected colour.</summary>
    public required IReadOnlyList<Picture> Swatch { get; init; }

    public required Button PreviousButton { get; init; }

    public required Button NextButton { get; init; }

    public required Button SaveButton { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>
    /// Only stores the values; an open menu keeps its picture until the next selection or enabling.
    /// </summary>
    public void Init(IReadOnlyList<Colour> options, int current, Action<int>? onSave) => (_options, _current, _onSave) = (options, current, onSave);

    public void NextColor() => Select((_selected + 1) % _options.Count);

    /// <summary>
    /// Adding the count first keeps the index from going negative: with 6 colours, 0 becomes (0 + 6
    /// - 1) % 6 = 5.
    /// </summary>
    public void PreviousColor() => Select((_selected + _options.Count - 1) % _options.Count);

    public void SaveAndClose()
    {
        // Kept before closing, so that the next opening starts from the saved colour.
        _current = _selected;
        _onSave?.Invoke(_current);
        Close();
    }

    public void Close() => Owner.SetActive(false);

    protected override void OnCreated()
    {
        PreviousButton.Clicked.Add(PreviousColor);
        NextButton.Clicked.Add(NextColor);
        SaveButton.Clicked.Add(SaveAndClose);
        CloseButton.Clicked.Add(Close);
    }

    /// <summary>
    /// Every opening goes back to the saved index.
    /// </summary>
    protected override void OnEnabled() => Select(_current);

    private void Select(int index)
    {
        _selected = index;
        foreach (Picture picture in Swatch)
        {
            picture.Colour = _options[index];
        }
    }
}
