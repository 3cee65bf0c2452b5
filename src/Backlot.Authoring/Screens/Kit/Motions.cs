namespace Backlot.Authoring;

/// <summary>Entrances, which replay each time a piece is shown, and idle loops. All run in real time.</summary>
public static class Motions
{
    public static T PoppingIn<T>(this T piece, float delay = 0, float from = 0) where T : SceneElement =>
        piece.OnShow(new ScaleTween { From = Vector3.One * from, Duration = 0.3f, Delay = delay, Ease = Ease.Back });

    public static T FadingIn<T>(this T piece, float delay = 0, float seconds = 0.2f) where T : SceneElement =>
        piece.OnShow(new AlphaTween { From = 0, To = piece.Get<Widget>()?.Alpha ?? 1, Duration = seconds, Delay = delay });

    /// <summary>Slides in from an offset. It hands back a holder, which is what to pin or grow.</summary>
    public static Widget SlidingIn(this SceneElement piece, float x, float y, float delay = 0) =>
        Holder(piece.OnShow(new PositionTween { From = new Vector3(x, y, 0), Duration = 0.35f, Delay = delay, Ease = Ease.Out }));

    /// <summary>Sways to an offset and back. It hands back a holder, which is what to pin or grow.</summary>
    public static Widget Bobbing(this SceneElement piece, float x = 0, float y = 10, float seconds = 0.8f) =>
        Holder(piece.Looping(new PositionTween { To = new Vector3(x, y, 0), Duration = seconds, Ease = Ease.InOut }));

    public static T Pulsing<T>(this T piece, float scale = 1.05f, float seconds = 0.6f) where T : SceneElement =>
        piece.Looping(new ScaleTween { To = Vector3.One * scale, Duration = seconds, Ease = Ease.InOut });

    public static T Blinking<T>(this T piece, float lowest = 0.35f, float seconds = 0.6f) where T : SceneElement =>
        piece.Looping(new AlphaTween { To = lowest, Duration = seconds, Ease = Ease.InOut });

    public static T Rocking<T>(this T piece, float degrees = 6, float seconds = 0.5f) where T : SceneElement => piece.Looping(
        new RotationTween { From = new(0, 0, -degrees), To = new(0, 0, degrees), Duration = seconds, Ease = Ease.InOut });

    public static T Spinning<T>(this T piece, float secondsPerTurn = 1) where T : SceneElement =>
        piece.Looping(new RotationTween { To = new Vector3(0, 0, -360), Duration = secondsPerTurn }, TweenStyle.Loop);

    /// <summary>Gives a piece a tween that waits for code to play it.</summary>
    public static T Tweened<T, TTween>(this T piece, TTween tween, out TTween kept) where T : SceneElement where TTween : Tweener
    {
        tween.Enabled = false;
        kept = piece.Object.Add(tween);
        return piece;
    }

    /// <summary>Plays a tween whenever the piece is shown; any other tween on the same object replays with it.</summary>
    public static T OnShow<T>(this T piece, Tweener tween) where T : SceneElement
    {
        piece.Object.Add(tween);
        piece.Object.GetOrAdd<ResetPanel>().m_IncludeChildren = false;
        return piece;
    }

    /// <summary>Keeps a piece's place in the layout, so that a position tween can move it about zero.</summary>
    public static Widget Holder(this SceneElement piece) => Kit.Overlay(piece).Items(Align.Stretch).Named($"{piece.Name} Holder");

    private static T Looping<T>(this T piece, Tweener tween, TweenStyle style = TweenStyle.PingPong) where T : SceneElement
    {
        piece.Object.Add(tween).Style = style;
        return piece;
    }
}
