/*
 * Tests small helpers one at a time on a bare host, without the experience's screens or a demo
 * service. The objects under test are created by hand, and those that act over time are moved on
 * by single frames with Step or by a span with Advance. Each test starts and disposes its own
 * host, so sounds and scene objects are not carried over through it.
 */
namespace Farwind.Experience.Tests;

public sealed class HelperTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryCueIsPackagedAndTheSwitchSilencesThemAll()
    {
        var data = new MEVRAAudioData();
        MEVRAAudioManager cues = Scene.Create("cues").Attach(new MEVRAAudioManager(data));
        var states = new List<bool>();
        cues.OnAudioStateChangedEvent += states.Add;
        // Goes through the properties by reflection, so a cue added later is checked without a
        // change here.
        Assert.All(typeof(MEVRAAudioData).GetProperties(), property => Assert.NotNull(property.GetValue(data)));

        cues.PlayGenericClickSound(changePitch: true);
        cues.PlayGenericClickSound(changePitch: false);
        cues.ToggleAudio(false);
        _host.Advance(0.4f);

        Assert.Equal(2, _host.PlayedSounds.Count);
        // The gain is compared with a small limit because it is faded down and not cut. The pitch
        // is 1 because the last click was played without changing it.
        Assert.All(cues.Owner.Components.OfType<SoundSource>(), source => Assert.True(source is { Gain: < 0.001f, Pitch: 1 }));
        Assert.Equal([false], states);
    }

    [Fact]
    public void TextsFallBackByLanguageAndThenToEnglish()
    {
        AssetCache.AddResourceEntity(new TextResource("demo_en-us_en-gb", "<t><a>A</a><b>B</b></t>"u8.ToArray()));
        AssetCache.AddResourceEntity(new TextResource("demo_de-de", "<t><a>Ah</a></t>"u8.ToArray()));
        var texts = new LocalizationManager("DEMO");

        texts.LoadLocalization("de-AT");
        // Austrian German has no text of its own and takes the German one. "b" is missing there
        // and comes from English, and "c" is in neither and gives an empty string.
        Assert.Equal(("Ah", "B", ""), (texts.GetLocalizedString("a"), texts.GetLocalizedString("b"), texts.GetLocalizedString("c")));
        texts.LoadLocalization("ja-JP");
        Assert.Equal("A", texts.GetLocalizedString("a"));
    }

    [Fact]
    public void TheLanguageListStartsOnEnglishAndRemembersTheChoice()
    {
        // The list begins with a foreign option, so English can only be the result of the attached
        // component filling it.
        var list = new DropDown("language", ["stale"]);
        DrowpdownLanguageList languages = list.Attach(new DrowpdownLanguageList());
        Scene.Add(new Canvas("screen") { list });
        Assert.Equal("en-US", languages.GetLanguage());

        list.Value = list.Options.IndexOf("Deutsch");

        Assert.Equal("de-DE", languages.GetLanguage());
    }

    [Fact]
    public void APulseLapsesAfterOneFrameByNameAndAfterTwoById()
    {
        // Only a state that is not the current one listens to the triggers, so no transition uses
        // them up and they can go only by lapsing.
        AnimatorState unreached = new AnimatorState("Other").On("A", "Idle").On("B", "Idle");
        Animator animator = Scene.Create("panel").Attach(new Animator(new AnimatorState("Idle"), unreached));
        animator.PulseTrigger("A");
        animator.PulseTrigger(Animator.Id("B"));

        _host.Step();
        Assert.Equal((false, true), (animator.IsTriggerSet("A"), animator.IsTriggerSet("B")));
        _host.Step();
        Assert.False(animator.IsTriggerSet("B"));
    }

    [Fact]
    public void ThePoolHandsOutWhatIsHiddenAndUnlockedAndThenGrows()
    {
        var pool = new ObjectPool<SoundSource>(new(() => new SceneObject("item").Attach(new SoundSource())), 2, Scene.Create("root"));
        SoundSource locked = pool.GetFirstAvailable(locked: true);
        locked.Owner.SetActive(false);

        // The first item is hidden but locked, so the pool passes over it and hands out its
        // second.
        Assert.NotSame(locked, pool.GetFirstAvailable());
        // With one item locked and the other handed out, the pool has to grow. The new item has no
        // parent, which tells it from the two made at the start.
        Assert.Null(pool.GetFirstAvailable().Owner.Parent);
        pool.UnlockObject(locked);
        // Hidden and no longer locked, the first item is used again, so the size stays at the two
        // first items and the one added.
        Assert.Same(locked, pool.GetFirstAvailable());
        Assert.Equal(3, pool.GetPoolSize());
    }

    [Fact]
    public void TheFirstSetterHoldsALinkUntilItGoes()
    {
        var link = new SceneObjectLink();
        SceneObject first = Scene.Add(new SceneObject("first") { new SceneObjectLinkSetter(link) });
        Scene.Add(new SceneObject("second") { new SceneObjectLinkSetter(link) });
        Assert.Same(first, link.gameObject);

        first.DestroyNow();

        // The link becomes empty and does not pass to the second setter, which came while it was
        // held.
        Assert.Null(link.gameObject);
    }

    [Fact]
    public void AFadeEndsHiddenAndSaysWhichWayItWent()
    {
        Panel veil = new Panel(Colour.White).Inactive();
        ScreenFader fader = veil.Attach(new ScreenFader { image = veil });
        Scene.Add(new Canvas("screen") { veil });
        bool? fadedOut = null;
        fader.OnFadeComplete += direction => fadedOut = direction;

        fader.StartFading(fadeOut: true);
        // About half the fade has passed here; the later advance brings the total to 0.6, beyond
        // its end.
        _host.Advance(0.25f);
        Assert.InRange(veil.Alpha, 0.4f, 0.6f);
        _host.Advance(0.35f);

        Assert.True(fadedOut);
        Assert.False(veil.ActiveSelf);
    }

    /// <summary>
    /// For "x" the answer is the product; for the other sign the left side is, so 56 and 7 with the
    /// answer 8 is checked as 8 times 7. The questions vary, so 500 are drawn to make a value out
    /// of range likely to show.
    /// </summary>
    [Fact]
    public void GateQuestionsComeFromTheSmallTimesTable() => Assert.All(Enumerable.Range(0, 500).Select(_ => new ParentalGateModel()), gate =>
    {
        (int factor, int product) = gate.Sign == "x" ? (gate.LeftHandSide, gate.Answer) : (gate.Answer, gate.LeftHandSide);
        Assert.Equal(product, factor * gate.RightHandSide);
        Assert.True(factor is >= 1 and <= 9 && gate.RightHandSide is >= 1 and <= 9);
    });
}
