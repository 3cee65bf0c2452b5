using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The pooled frames that a <see cref="TBWindow"/> borrows, for windows of a fixed size that slide or tint.</summary>
internal static class WindowFrames
{
    private const int kWindowsOpenAtOnce = 3;

    public static SceneObject Build() => new("Window Frames",
    [
        new TBWindowManager
        {
            m_WindowMovemnt_In = Curve.Smooth((0, 0), (0.4f, 0.85f), (1, 1)),
            m_WindowAudioIn = Sounds.WhooshIn.Cue(),
            m_WindowAudioOut = Sounds.WhooshOut.Cue(),
        },
        .. Enumerable.Range(1, kWindowsOpenAtOnce).Select(Frame),
    ]);

    /// <summary>A popup's column of content, which slides up in a borrowed frame over a dimmed screen.</summary>
    public static Widget Sliding(int width, int height, params SceneElement?[] content) =>
        Column(content).Named("Window").Sized(width, height).Padded(40).With(new TBWindow
        {
            m_Width = width,
            m_Height = height,
            m_Depth = Depths.Popup - 1,
            m_TintBackground = true,
            m_TintBackgroundColor = Ink.Dim,
            m_Animate = true,
            m_Time = 0.35f,
            m_StartPosition = new Vector3(0, -WidgetRoot.kHeight, 0),
        });

    private static Panel Frame(int number) => Panel($"{Panels.kWindowFrame}{number}", Depths.Popup - 1,
        Box(Cover(Ink.Dim).Named("FadeBackground"), Cover(Ink.Navy.WithAlpha(0.8f)).Named("BlurredBackground"))
            .Named("Background"),
        Surface("Window", new HitArea()).Named("Texture Frame"));
}
