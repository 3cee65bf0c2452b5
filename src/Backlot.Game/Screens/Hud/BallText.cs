namespace Backlot.Game;

/// <summary>A word that floats off over the track in a random direction.</summary>
public class BallText : Behaviour
{
    /// <summary>Where a text drifts to, and how it is tilted.</summary>
    public record struct MovementData(Vector2 m_Position, float m_EulerZ);

    /// <summary>The tweens that move the text.</summary>
    public PositionTween[] m_MovementTweens = [];

    /// <summary>Where a text drifts to, and its tilt.</summary>
    public MovementData[] m_MovementDatas = [];

    /// <summary>Shows a word drawn from the list; null for none.</summary>
    public Label? m_RandomWordLabel;

    /// <summary>The keys of the words to pick from.</summary>
    [UILocalisation] public string[] m_WordList = [];

    public void SetMovementData()
    {
        if (!Expect(m_MovementTweens.Length > 0 && m_MovementDatas.Length > 0, nameof(BallText)))
            return;
        foreach (var tween in m_MovementTweens)
        {
            var (position, tilt) = PickFrom(m_MovementDatas);
            tween.To = new Vector3(position.X, position.Y, 0);
            tween.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        }
    }

    public void SetRandomWord()
    {
        if (LocalisationManager.HasInstance && Expect(m_RandomWordLabel != null && m_WordList.Length > 0, nameof(BallText)))
            m_RandomWordLabel?.Text = Texts.Get(PickFrom(m_WordList));
    }

    protected override void OnActivated()
    {
        SetMovementData();
        SetRandomWord();
    }

    protected static T PickFrom<T>(T[] choices) => choices[Rng.Range(0, choices.Length)];

    protected static bool Expect(bool complete, string owner)
    {
        if (!complete)
            Log.Error($"[{owner}] Not all elements exist");
        return complete;
    }

    protected static void Tint(Widget[] widgets, Colour colour)
    {
        foreach (var widget in widgets)
            widget.Colour = colour;
    }
}
