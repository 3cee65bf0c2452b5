namespace Backlot.Server;

/// <summary>
/// A reply written already as its reader sees it, others named by their public ids and he by his identity: a board's
/// text, written once for every reader, that each reader's own name is put back into.
/// </summary>
internal sealed class ShownReply(string text) : WispNetResponse
{
    public string Text => text;

    /// <summary>
    /// Text that names everybody by public id, as one reader sees it. Public ids are quoted whole and hold no character
    /// that is escaped, so each of his is found exactly.
    /// </summary>
    public static ShownReply For(string textForNobody, string reader, PublicIds publicIds)
    {
        string own = publicIds.Of(reader);
        return new(own == reader ? textForNobody : textForNobody.Replace($"\"{own}\"", Json.Write(reader), StringComparison.Ordinal));
    }
}
