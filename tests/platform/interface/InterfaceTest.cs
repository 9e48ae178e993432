/*
 * Starts a host and a canvas for each test case and gives the interface tests their shared steps.
 * A test shows an element, acts on it through Host, and lets its listeners write to Heard for
 * AssertHeard to check. Dispose stops the host afterwards.
 */
using Farwind.Platform.Interface;

namespace Farwind.Platform.Tests;

/// <summary>A running host with a canvas on which a unit is a pixel.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected static readonly TextStyle Body = new(20, Colour.White);

    protected InterfaceTest(int width = 1280, int height = 720)
    {
        Host = TestHost.Start(width: width, height: height);
        Canvas = Scene.Add(new Canvas());
        // Left on, the scaler would make 300 units cover 200 pixels at the default size.
        Canvas.Scaler.Enabled = false;
    }

    protected TestHost Host { get; }

    protected Canvas Canvas { get; }

    /// <summary>What the listeners of a test have heard, in order.</summary>
    protected List<string> Heard { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertRect(Rect expected, Element element)
    {
        Rect actual = element.WorldRect;
        // The distances at two opposite corners are added, so a shift of 0.03 counts twice and
        // fails, while rounding passes.
        Assert.True(
            Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.05f,
            $"Expected {expected}, found {actual}.");
    }

    protected T Show<T>(T element)
        where T : Element
    {
        Canvas.Add(element);
        // Groups and fitters act during a frame, so the test can read sizes as soon as this
        // returns.
        Host.Step();
        return element;
    }

    protected Action Hear(string what) => () => Heard.Add(what);

    protected void AssertHeard(params string[] expected)
    {
        Assert.Equal(expected, Heard);
        // Emptying the list makes the next call cover only what is heard from here on.
        Heard.Clear();
    }
}
