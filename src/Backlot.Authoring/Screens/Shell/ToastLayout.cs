using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The notice that slides down from the top of the screen.</summary>
internal static class ToastLayout
{
    public static Panel Build()
    {
        var toast = Bubble(
            Row(
                Icon(Icons.Star, 72).As(out var icon),
                Photo(72, 72).As(out var picture),
                Heading("", 32).AtMost(380).As(out var beside),
                Heading("", 32).AtMost(460).As(out var centred)).As(out var message),
            Row(
                Icon(Icons.Star, 72).As(out var progressIcon),
                Photo(72, 72).As(out var progressPicture),
                Column(
                    Heading("", 28).AtMost(380).As(out var progressMessage),
                    Bar(Ink.Green).Wide(380).With(Heading("", 22).Pinned().As(out var count)).As(out var bar)).Spaced(6)).As(
                        out var progress),
            Column(
                Text(LocalisationEnum.DailyWord, 22).Tinted(Ink.Mist),
                Overlay(Word(Ink.Steel).As(out var whole), Word(Ink.Gold).As(out var collected))).Spaced(0).As(out var daily))
            .Padded((32, 12))
            .Tweened(new PositionTween { From = new Vector3(0, 320, 0), Duration = 0.35f, Ease = Ease.Back }, out var slide);

        return Panel(Panels.kToastMessage, Depths.Toast, toast.Holder().Pinned(Pivot.Top, 16).With(new Toaster
        {
            p_toastTweenPosition = slide,
            p_messageObject = message.Object,
            p_messageMessage = beside,
            p_messageCenter = centred,
            p_messageIcon = icon,
            p_messageTexture = picture,
            p_progressObject = progress.Object,
            p_progressMessage = progressMessage,
            p_progressIcon = progressIcon,
            p_progressTexture = progressPicture,
            p_progressBar = bar,
            p_progressText = count,
            p_dailyObject = daily.Object,
            p_dailyFore = collected,
            p_dailyBack = whole,
        }));
    }

    private static Label Word(Colour colour)
    {
        var word = Heading("", 54).Tinted(colour);
        (word.Spacing, word.Effect) = (8, LabelEffect.None);
        return word;
    }
}
