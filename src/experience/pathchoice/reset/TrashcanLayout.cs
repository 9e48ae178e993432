namespace MEVRA;

/// <summary>The trash cans. They let the pointer through, so that only a dragged check mark can end up in one.</summary>
internal static class TrashcanLayout
{
    /// <summary>Stands below a card, with an arrow that shows the way.</summary>
    public static Element Small() => new Element("trash can")
    {
        Can(),
        new Picture(Icons.Down).Tinted(InstructionsTheme.Ink).Sized(72).At(0, 160).PassThrough(),
    }.Sized(216, 250);

    public static Element Large(out Animator animator, out TrashcanController controller)
    {
        Picture can = Can();
        return new Element("large trash can") { can }.Sized(500, 580).With(
            animator = new Animator(
                new AnimatorState("IdleNoShow").FromAny().Hold(() => can.SetActive(false)),
                new AnimatorState("Show", 0.45f).FromAny().Drive(Grow, Ease.Overshoot),
                new AnimatorState("Hide", 0.45f).FromAny().Drive(Grow, Curve.Through(1, 1.12f, 0)).Then("IdleNoShow")),
            new ProgressDeleteAnimator(),
            controller = new TrashcanController());

        void Grow(float size)
        {
            can.SetActive(size > 0);
            can.LocalScale = new Vector3(Math.Max(size, 0.01f));
        }
    }

    private static Picture Can() => new Picture("art/paths/trash-can").Fill().PassThrough();
}
