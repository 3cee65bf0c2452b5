using System.Text;

namespace Backlot.Server;

/// <summary>
/// The rows of a ranked board, each written as nobody sees it the first time that a reply holds it, and the reply around
/// them written once: a reader's reply is the rows he is shown put in their place, with his own name put back. Safe from
/// any thread, as a ranking that every reader shares must be.
/// </summary>
internal sealed class WrittenRows<TRow> where TRow : WispNetSerialisable
{
    private readonly List<TRow> m_Rows;
    private readonly string?[] m_Texts;
    private readonly string m_Before, m_After;
    private readonly PublicIds m_PublicIds;

    /// <param name="reply">The reply that holds the rows given it.</param>
    /// <param name="stand">A row that stands for the rows while the reply is written: it names no player.</param>
    public WrittenRows(List<TRow> rows, Func<List<TRow>, WispNetResponse> reply, TRow stand, PublicIds publicIds)
    {
        (m_Rows, m_PublicIds) = (rows, publicIds);
        m_Texts = new string?[rows.Count];
        string around = publicIds.ShowText(reply([stand]).Serialise(), "");
        string mark = stand.Serialise();
        int at = around.IndexOf(mark, StringComparison.Ordinal);
        if (at < 0)
            (mark, at) = (Json.Write(Json.Parse(mark)), around.IndexOf(Json.Write(Json.Parse(mark)), StringComparison.Ordinal));
        if (at < 0)
            throw new InvalidOperationException("The reply does not hold its rows where they can be put.");
        (m_Before, m_After) = (around[..at], around[(at + mark.Length)..]);
    }

    /// <summary>The reply that holds these rows, by their places, as a reader sees it.</summary>
    public ShownReply For(IEnumerable<int> places, string reader)
    {
        var text = new StringBuilder(m_Before);
        bool first = true;
        foreach (int place in places)
        {
            text.Append(first ? "" : ",").Append(m_Texts[place] ??= m_PublicIds.ShowText(m_Rows[place].Serialise(), ""));
            first = false;
        }
        return ShownReply.For(text.Append(m_After).ToString(), reader, m_PublicIds);
    }
}
