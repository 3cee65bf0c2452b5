namespace Backlot.Game;

/// <summary>A welcome notice in words alone.</summary>
public sealed class NewContent : UISingletonScreen<NewContent>, IMessage
{
    /// <summary>The notice's title.</summary>
    public required Label m_TitleLabel;

    /// <summary>The line about the new boards.</summary>
    public required Label m_BoardLabel;

    /// <summary>The first line about the new outfits.</summary>
    public required Label m_Outfit1Label;

    /// <summary>The second line about the new outfits.</summary>
    public required Label m_Outfit2Label;

    protected override string m_ScreenName => Panels.kNewContent;

    public override void ShowMenu()
    {
        base.ShowMenu();
        string outfit = Texts.Get(LocalisationEnum.OutfitGeneric);
        m_TitleLabel.Text = Texts.Get(LocalisationEnum.Update_Welcome_City);
        m_Outfit1Label.Text = Texts.Get(LocalisationEnum.New_Outfit_Description_2, outfit);
        m_BoardLabel.Text = Texts.Get(LocalisationEnum.New_Outfit_Description_3, m_Outfit1Label.Text);
        m_Outfit2Label.Text = Texts.Get(LocalisationEnum.New_Outfit_Description_4, outfit);
    }

    public void MessageSetup(MessageManager.MessageData? message) { }

    public bool ReadyToDisplayMessage() => true;

    public void OnMessageManagerWillShow() { }

    public void OnTestMessage(ref object? payload) => payload = null;
}
