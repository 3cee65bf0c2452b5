namespace Backlot.Game;

/// <summary>A menu's counter of one currency.</summary>
public abstract class CurrencyContainerBase : Behaviour
{
    /// <summary>Seconds that the counter takes to count up to a new balance.</summary>
    public const float CoinIncrementTime = 2;

    /// <summary>Shows the balance.</summary>
    public required Label m_coins;

    /// <summary>Follows the balance by itself, and never counts up.</summary>
    public bool m_updateValuesEveryFrame;

    private int _currentCoins, _startCoins, _coinsTarget;
    private float _timeRemain;
    private string? m_ShownText;

    /// <summary>The key of the balance.</summary>
    protected abstract string m_CurrencyName { get; }

    public virtual void UpdateValues() => Show(_coinsTarget = User.Instance.SettingOr(m_CurrencyName, 0));

    public abstract void AddCoinsCallback();

    public void IncrementCoinCount(int amount) =>
        (_coinsTarget, _startCoins, _timeRemain) = (_coinsTarget + amount, _currentCoins, CoinIncrementTime);

    protected override void OnActivated() => UpdateValues();

    protected override void Tick()
    {
        if (m_updateValuesEveryFrame)
        {
            UpdateValues();
        }
        else if (_timeRemain > 0)
        {
            _timeRemain = Math.Max(_timeRemain - Time.Delta, 0);
            Show((int)double.Lerp(_coinsTarget, _startCoins, _timeRemain / CoinIncrementTime));
        }
    }

    private void Show(int amount)
    {
        if (amount != _currentCoins || m_ShownText is null)
            (_currentCoins, m_ShownText) = (amount, amount.Grouped());
        m_coins.Text = m_ShownText;
    }
}
