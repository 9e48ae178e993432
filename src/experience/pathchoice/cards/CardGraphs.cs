/*
 * Builds the state machines that move the model and path cards. The states feed a changing number
 * into a local function, Show or Pose, which turns it into scale, angle and visibility; FadeNps
 * drives the card's transparency instead. The cards move a graph on by firing triggers, whose
 * strings must match the names used here. The path graph also calls back into its card, to switch
 * dragging and to report that the panel has closed or the survey has faded.
 */
namespace MEVRA;

/// <summary>The cards' animations. Every state writes the whole pose, which is what brings a dragged check mark home.</summary>
internal static class CardGraphs
{
    private const float PanelSeconds = 0.25f;
    private const float PileSeconds = 0.45f;

    /// <summary>
    /// Overshoots to 1.5, dips to 0.9 and ends at 1, the size that Complete holds, so the change of
    /// state makes no jump.
    /// </summary>
    private static readonly Curve s_pop = Curve.Through(0, 1.5f, 0.9f, 1);
    /// <summary>
    /// Movement fills the first 0.32 of the loop: of 2.2 seconds, about 0.7 are shaking and 1.5 are
    /// rest.
    /// </summary>
    private static readonly Curve s_shake = Curve.Smooth((0, 0), (0.05f, 16), (0.12f, -16), (0.19f, 12), (0.26f, -8), (0.32f, 0), (1, 0));

    public static Animator Model(SubmodelElement card, Element rosette)
    {
        return new Animator(
            new AnimatorState("Idle").Hold(() => Show(0)).On("JustCompleted").On("Complete"),
            new AnimatorState("JustCompleted", 0.8f).Drive(Show, s_pop).At(0, card.EnableParticleCamera, 1).Then("Complete"),
            new AnimatorState("Complete").Hold(() => Show(1)));

        void Show(float size)
        {
            Grow(rosette, size);
            card.completedImage.SetActive(size > 0);
        }
    }

    /// <param name="play">Shows where the check mark is not.</param>
    /// <param name="group">The card's own, through which a survey's card fades away.</param>
    public static Animator Path(PathElement card, Element body, Element play, PanelGroup group)
    {
        (Element mark, Element trashcan) = (card.CheckMarkObject, (Element)card.trashcan.Owner);
        // Read while the mark still sits where the layout put it; a later reading could take a
        // dragged position for home.
        Vector2 home = mark.AnchoredPosition;
        // Drawn once per card, so the lean stays the same from frame to frame.
        float tilt = Chance.Range(2f, 6f);
        // BunchIn ends at piled 1 and PickupCheckmark goes on from there to 2. BunchOut and
        // ResetAllProgress end at 0, the first with the check mark kept, the second with it gone.
        return new Animator(
            new AnimatorState("Idle").Hold(() => Pose(check: 0)).On("JustCompleted").On("Complete"),
            new AnimatorState("JustCompleted", 0.8f).Drive(size => Pose(size), s_pop).At(0, card.EnableParticleCamera, 1).Then("Complete"),
            new AnimatorState("Complete").Hold(() => Pose()).On("CheckmarkShake"),
            new AnimatorState("CheckmarkShake", 2.2f).Loop().Drive(angle => Pose(turn: angle), s_shake).On("CheckmarkIdle", "Complete"),
            new AnimatorState("ShowResetProgress", PanelSeconds).FromAny().AtStart(card.AllowDrag)
                .Drive(size => Pose(can: size), Ease.Overshoot),
            new AnimatorState("CloseResetProgress", PanelSeconds).FromAny().AtStart(card.DoNotAllowDrag)
                .Drive(t => Pose(can: 1 - t), Ease.In).AtEnd(card.CloseProgressAnimationEnd).Then("Complete"),
            new AnimatorState("ResetProgress", 0.7f).FromAny().AtStart(card.DoNotAllowDrag)
                .Drive(size => Pose(check: 0, can: size), Curve.Through(1, 1.25f, 0.9f, 1.1f, 0)).Then("Idle"),
            new AnimatorState("BunchIn", PileSeconds).FromAny().Drive(t => Pose(piled: t), Ease.InOut),
            // A gentle lean only: turned much further, a tick reads as the hands of a clock.
            new AnimatorState("PickupCheckmark", 1).FromAny().Drive(t => Pose(check: 1 + (0.3f * t), turn: -12 * t, piled: 1 + t)),
            new AnimatorState("BunchOut", PileSeconds).FromAny().Drive(t => Pose(piled: 1 - t), Ease.InOut).Then("Complete"),
            new AnimatorState("ResetAllProgress", PileSeconds).FromAny().Drive(t => Pose(check: 0, piled: 1 - t), Ease.InOut).Then("Idle"),
            new AnimatorState("FadeNps", 0.6f).FromAny()
                .Drive(alpha => group.Alpha = alpha, from: 1, to: 0).AtEnd(card.NpsFadeFinished));

        // The defaults describe a finished card at rest, so a state names just what differs from
        // that.
        void Pose(float check = 1, float turn = 0, float can = 0, float piled = 0)
        {
            // With a tilt of 4 and piled at 1, card 0 turns by 4 and card 1 by -4, both at scale
            // 0.9; at piled 2 the turn is 8 and the scale 0.8.
            body.Turned(piled * (card.indexInList % 2 == 0 ? tilt : -tilt)).LocalScale = new Vector3(1 - (0.1f * piled));
            Grow(mark.At(home.X, home.Y).Turned(turn), check);
            Grow(trashcan, can);
            play.SetActive(check == 0 && !card.IsNps);
            card.completedImage.SetActive(check > 0);

            // In the pile a press anywhere on a card picks up its check mark.
            card.button.Enabled = piled == 0;
        }
    }

    private static void Grow(Element element, float size)
    {
        // Visibility follows the raw size, so 0 or less hides the element, while the scale is held
        // at 0.01 or more and cannot reach zero or flip.
        element.SetActive(size > 0);
        element.LocalScale = new Vector3(Math.Max(size, 0.01f));
    }
}
