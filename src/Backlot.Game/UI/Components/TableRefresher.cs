namespace Backlot.Game;

/// <summary>Lays out the table on its object anew every frame, for rows that change size as they animate.</summary>
public sealed class TableRefresher : Behaviour
{
    private Table? m_Table;

    protected override void Tick() => (m_Table ??= Object.Get<Table>())?.Reposition();
}
