using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

internal static partial class HudLayout
{
    /// <summary>The goal multiplier beside the row of notches that leads to its next step.</summary>
    private sealed class Multiplier
    {
        /// <summary>The multiplier with its notches.</summary>
        public readonly Widget Root;

        /// <summary>Shows the multiplier.</summary>
        public readonly Label Label;

        /// <summary>Swells the multiplier when it rises.</summary>
        public readonly ScaleTween Pop;

        /// <summary>Shrinks the multiplier when it is lost.</summary>
        public readonly ScaleTween Loss;

        /// <summary>Pulses the multiplier while a power-up raises it.</summary>
        public readonly ScaleTween Power;

        /// <summary>The notches of the goals towards the next step.</summary>
        public readonly Notch[] Notches = [.. Enumerable.Range(0, GamePoints.POINTS_MULT_REQ).Select(_ => LitNotch())];

        /// <summary>Stars that burst when the multiplier rises.</summary>
        public readonly ParticleSystem Burst = Fx.Stars(Ink.Gold, 14).Tuned(style => style with
        {
            Speed = (250, 520),
            Cone = (0, 180),
            Gravity = 700,
            Size = (28, 50),
        });

        public Multiplier()
        {
            var pulse = Curve.Smooth((0, 0), (0.3f, 1), (1, 0));
            Label = Headline("x1", 42).AtMost(68)
                .Tweened(new ScaleTween { To = Vector3.One * 1.45f, Duration = 0.3f, Curve = pulse }, out Pop);
            var beating = Overlay(Label)
                .Tweened(new ScaleTween { To = Vector3.One * 1.2f, Duration = 0.25f, Style = TweenStyle.PingPong }, out Power);
            var disc = Icon(Chrome.Disc, 76).Tinted(Ink.Night)
                .With(Icon(Chrome.Disc, 68).Tinted(Ink.Blue), beating, Effect(Burst))
                .Tweened(new ScaleTween { To = Vector3.One * 0.6f, Duration = 0.4f, Curve = pulse }, out Loss);
            var slots = Notches.Select(notch => NotchShape(Ink.Steel).With(notch));
            Root = Row(Chip([.. slots]).Spaced(3).Padded(new Insets(16, 10, 28, 10)), disc).Named("Multiplier").Spaced(-22);
        }

        private static Sprite NotchShape(Colour colour) => Picture(Chrome.Pill).Named("Notch").Tinted(colour).Sized(13, 26);

        private static Notch LitNotch() =>
            Box(NotchShape(Ink.Gold).OnShow(new ScaleTween { From = Vector3.One * 1.9f, Duration = 0.25f, Ease = Ease.Out })
                .As(out var light))
                .Tweened(new PositionTween { To = new Vector3(0, -90, 0), Duration = 0.5f, Ease = Ease.In }, out var fall)
                .Tweened(new AlphaTween { To = 0, Duration = 0.5f, Ease = Ease.In }, out var fade)
                .Hidden().Object.Add(new Notch { p_TweenIn = [light.Require<ScaleTween>()], p_TweenPing = [fall, fade] });
    }
}
