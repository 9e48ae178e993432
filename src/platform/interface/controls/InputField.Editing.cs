/*
 * Turns the focused field's keys into edits of _text and moves of _caret. Typing, pasting,
 * deleting and the Text setter all go through Replace, which filters the input, places the caret
 * and raises Changed. Keys that do not edit or move the caret fall through to the base control's
 * navigation.
 */
using System.Globalization;
using System.Text;

namespace Farwind.Platform.Interface;

public partial class InputField
{
    /// <summary>
    /// At the start no boundary is smaller and the default 0 results, so Backspace there replaces
    /// an empty range.
    /// </summary>
    private int BeforeCaret => Boundaries(_text).LastOrDefault(index => index < _caret);

    private int AfterCaret => Boundaries(_text).FirstOrDefault(index => index > _caret, _text.Length);

    protected internal override void ReadKeys()
    {
        // While an input method is composing, the keys are its own.
        if (Input.Composition.Length == 0)
        {
            ReadEditingKeys();
        }

        // The focus is checked again because the editing keys may just have ended the edit or
        // moved to another control.
        if (HasFocus && Input.TypedText.Length > 0)
        {
            Replace(_caret, _caret, Input.TypedText);
        }
    }

    /// <summary>The places where a caret may stand: never inside what a reader sees as one character.</summary>
    private static int[] Boundaries(string text) => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    private void ReadEditingKeys()
    {
        if (Input.WasPressedOrRepeated(Key.Backspace))
        {
            Replace(BeforeCaret, _caret, "");
        }

        if (Input.WasPressedOrRepeated(Key.Delete))
        {
            Replace(_caret, AfterCaret, "");
        }

        if (Input.WasPressedOrRepeated(Key.Paste))
        {
            Replace(_caret, _caret, Input.ReadClipboard());
        }

        // -1 means that no caret key was pressed, since 0 is a valid place.
        int caret = Input.WasPressedOrRepeated(Key.Left) ? BeforeCaret
            : Input.WasPressedOrRepeated(Key.Right) ? AfterCaret
            : Input.WasPressed(Key.Home) ? 0
            : Input.WasPressed(Key.End) ? _text.Length
            : -1;
        if (caret >= 0)
        {
            MoveCaret(caret);
        }
        else if (Input.WasPressed(Key.Enter))
        {
            Focus.Clear();
            Submitted.Raise(_text);
        }
        else
        {
            base.ReadKeys();
        }
    }

    private void MoveCaret(int index) => (_caret, _caretMovedAt) = (Math.Min(index, _text.Length), Clock.UnscaledNow);

    private void Replace(int start, int end, string inserted)
    {
        var text = new StringBuilder(_text, 0, start, _text.Length);
        string tail = _text[end..];
        foreach (Rune character in inserted.EnumerateRunes())
        {
            // The limit counts UTF-16 units and includes the tail, so text after the caret is
            // never pushed out. With a limit of 5 and four units present, an emoji of two units
            // ends the insertion.
            if (CharacterLimit > 0 && text.Length + character.Utf16SequenceLength + tail.Length > CharacterLimit)
            {
                break;
            }

            if (IntegersOnly ? character.Value is >= '0' and <= '9' || (character.Value == '-' && text.Length == 0) : !Rune.IsControl(character))
            {
                text.Append(character.ToString());
            }
        }

        (string before, _text) = (_text, text + tail);
        // The builder holds no tail, so its length is the place just after the insertion: "x" put
        // between "ab" and "cd" leaves the caret at 3.
        MoveCaret(text.Length);
        if (_text != before)
        {
            Changed.Raise(_text);
        }
    }
}
