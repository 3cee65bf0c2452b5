using Microsoft.AspNetCore.Http;

namespace Backlot.Server;

/// <summary>What the authoring tools ask of a development server: a static-data document, and ids for new catalogue records.</summary>
internal sealed class AuthoringInterface
{
    private readonly Database m_Database;
    private readonly ShippedDocuments m_Documents;

    public AuthoringInterface(Database database, ShippedDocuments documents)
    {
        (m_Database, m_Documents) = (database, documents);
        database.Execute($"CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL)");
    }

    /// <summary>
    /// A new id draws on the catalogue's counter, so only a signed-in caller may ask for one, and waits for the writer's
    /// turn; the rest is read beside everything else.
    /// </summary>
    public (int Status, string Text) Answer(IQueryCollection query, Func<bool> signedIn, Router router)
    {
        try
        {
            return query["action"].ToString() switch
            {
                "retrieveData" when query["variation"] == ShippedDocuments.kVariation =>
                    (StatusCodes.Status200OK, Document(query["sector"])),
                "autoIncr" when !signedIn() => (StatusCodes.Status401Unauthorized, "A session is needed."),
                "autoIncr" => (StatusCodes.Status200OK, router.OneAtATime(NextId).ToString(CultureInfo.InvariantCulture)),
                _ => (StatusCodes.Status404NotFound, "No such action or variation."),
            };
        }
        catch (RefusedException refusal)
        {
            return (StatusCodes.Status404NotFound, refusal.Message);
        }
    }

    // The form the tools expect: the document's members and its time stamp in one object.
    private string Document(string? name)
    {
        var data = m_Documents.StaticData(name);
        return Json.Write(new JsonMap(data.StaticData ?? []) { ["$timestamp"] = data.TimeStamp });
    }

    // Always above every id in the catalogue, even one added by hand since the last draw.
    private long NextId()
    {
        var fronts = m_Documents.Reply<GetStoreFrontsResponse>("PreCached_StoreFronts").StoreFronts ?? [];
        long taken = fronts.SelectMany(front => (front?.Items ?? []).Select(item => item?.ItemId ?? 0).Append(front?.StoreFrontId ?? 0))
            .Append(0).Max();
        return (long)m_Database.Scalar($"""
            INSERT INTO counters VALUES ('catalogue ids', {taken + 1})
            ON CONFLICT (name) DO UPDATE SET value = max(counters.value + 1, excluded.value) RETURNING value
            """)!;
    }
}
