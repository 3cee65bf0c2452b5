using static Backlot.Authoring.Kit;

namespace Backlot.Authoring;

/// <summary>The message box.</summary>
internal static class MessageLayout
{
    public static SceneObject Build()
    {
        var box = new Message
        {
            m_Popup = true,
            m_MessageShow = Sounds.Pop.Cue(),
            m_MessageError = Sounds.Error.Cue(),
            m_TitleLabel = Headline("", 46).Named("ManagedLabel MessageTitle"),
            m_MessageLabel = Paragraph("", 32, maxWidth: 620).Named("ManagedLabel MessageMessage").Evenly(),
            m_MessageIcon = Icon(Icons.Star, 130).Hidden(),
            m_SimpleGroup = Row().Named("Simple").Object,
            m_YesNoGroup = Row().Named("Yes or No").Hidden().Object,
            m_FacebookOrCancelGroup = Row().Named("Sign In").Hidden().Object,
        };
        box.m_SimpleGroup.With(Accept(LocalisationEnum.Ok, box));
        box.m_YesNoGroup.With(DangerButton(LocalisationEnum.No, box.OnCrossPressed), Accept(LocalisationEnum.Yes, box));
        box.m_FacebookOrCancelGroup.With(DangerButton(LocalisationEnum.Cancel, box.OnCrossPressed),
            Accept(LocalisationEnum.SignIn, box));
        return Screen(box, Depths.Message, Window(box.m_TitleLabel, box.OnClosePressed,
            box.m_MessageIcon,
            Column(box.m_MessageLabel).Padded((0, 12)),
            box.m_SimpleGroup,
            box.m_YesNoGroup,
            box.m_FacebookOrCancelGroup));
    }

    private static Button Accept(Words words, Message box) => PrimaryButton(words, box.OnTickPressed).OnKeys(Keys.Confirm);
}
