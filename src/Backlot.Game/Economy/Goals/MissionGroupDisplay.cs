namespace Backlot.Game;

/// <summary>A group of missions as a stack of cards, of which the top one can be skipped.</summary>
public sealed class MissionGroupDisplay : Behaviour
{
    private const int kCardDepth = 3;

    /// <summary>The card copied for each mission.</summary>
    public required SceneObject m_MissionCardTemplate;

    /// <summary>Cards of the stack shown; those beyond are hidden.</summary>
    public int m_VisibleLimit = MissionGroup.MISSIONS_PER_GROUP;

    /// <summary>How far each card lies below the one above.</summary>
    public int m_Spacing;

    /// <summary>The shade that the cards approach with depth.</summary>
    public float m_DarkenScale;

    /// <summary>Seconds between one card's slide and the next.</summary>
    public float m_AnimDelayOffset;

    /// <summary>Shows every mission as complete.</summary>
    public bool m_ForceComplete;

    private readonly List<MissionCard> m_Cards = [];
    private Mission? m_SkippingMission;
    private bool m_AllowSkip;
    private Action? m_SlideCallback;

    /// <summary>The last visible card has slid into place.</summary>
    public event Action? OnCardSlideComplete;

    public MissionCard? TopCard => m_Cards.FirstOrDefault();

    public int Spacing => m_Spacing;

    public Mission? GetTopMission() => TopCard?.MissionData;

    public void SetVisibleLimit(int limit) => m_VisibleLimit = limit;

    public void Init(IEnumerable<Mission> missions, bool allowSkip, bool animate)
    {
        m_AllowSkip = allowSkip;
        Generic.DestroyChildren(Object);
        m_Cards.Clear();
        m_Cards.AddRange(missions.Select(CreateTile));
        foreach (var (index, card) in m_Cards.Index())
            UpdateCardPosition(card, index, creation: true, animate);
    }

    public MissionCard CreateTile(Mission mission, int index)
    {
        var card = m_MissionCardTemplate.Clone().Require<MissionCard>();
        card.Name = $"Mission_{mission.m_Name}";
        Generic.ObjectAttach(card.Transform, Transform);
        // First in the tree is drawn first, so a new card goes under the others.
        card.Transform.SiblingIndex = 0;
        card.SetDepth(kCardDepth);
        card.Init(mission, m_AllowSkip ? () => SkipMission(mission) : null, m_ForceComplete);
        card.Object.SetActive(index < m_VisibleLimit);
        return card;
    }

    public void UpdateCardPosition(MissionCard card, int index, bool creation, bool animated)
    {
        int place = Math.Clamp(index, 0, m_VisibleLimit - 1);
        Vector3 slot = Vector3.Down * (place * m_Spacing), below = slot + Vector3.Down * (2 * m_Spacing);
        Action? onSlid = index + 1 == Math.Min(m_VisibleLimit, m_Cards.Count) ? m_SlideCallback ??= _OnSlideComplete : null;
        card.Darken(m_DarkenScale * place / m_VisibleLimit);
        // A skip always drops the group's top mission, so no other card may offer one.
        card.SetCardOnTop(index == 0);
        card.SetPosition(animated ? below : slot);
        if (index < m_VisibleLimit)
            card.Object.SetActive(true);
        if (!animated)
        {
            card.SetAlpha(1);
            onSlid?.Invoke();
            return;
        }
        card.TweenPosition(below, slot, m_AnimDelayOffset * place, onSlid);
        card.TweenAlpha(creation || index > m_VisibleLimit ? 0 : -1, 1, m_AnimDelayOffset * place);
    }

    public void SkipMission(Mission mission)
    {
        if (mission.IsComplete())
            return;
        m_SkippingMission = mission;
        Message.Instance.DisplayYesNoMessage(Texts.Get(LocalisationEnum.Missions_SkipMission),
            Texts.Get(LocalisationEnum.Missions_SkipMissionConfirm, mission.GetSkipCost()), _ConfirmSkip, null,
            "Icon_Graphic_Gem");
    }

    public void PopTop()
    {
        if (TopCard is not { } top)
            return;
        m_Cards.Remove(top);
        UI.Instance.DestroyWidgetItem(top.Object);
        foreach (var (index, card) in m_Cards.Index())
            UpdateCardPosition(card, index, creation: false, animated: true);
    }

    public void PushNew(Mission mission)
    {
        m_Cards.Add(CreateTile(mission, m_Cards.Count));
        UpdateCardPosition(m_Cards[^1], m_Cards.Count - 1, creation: true, animated: true);
    }

    private void _ConfirmSkip()
    {
        if (MissionManager.Instance.SkipMission(m_SkippingMission, _ConfirmSkip) is not { } drawn)
            return;
        m_SkippingMission = null;
        PopTop();
        PushNew(drawn);
    }

    private void _OnSlideComplete() => OnCardSlideComplete?.Invoke();
}
