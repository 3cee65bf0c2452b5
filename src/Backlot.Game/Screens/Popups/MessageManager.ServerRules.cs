/*
 * Copies the backend's message rules onto the live space and type objects. MarkSpaceAsVisited
 * calls TryUpdateServerOverrides, which sets the space limits and passes the type rules to
 * Reprioritise; that has ApplyRule fill each matched type and then rebuilds MessagePriorities in
 * the document's order. Since the objects are changed in place, most values that a document leaves
 * out stay as they last were.
 */
namespace Backlot.Game.MessageScreens;

public sealed partial class MessageManager
{
    /// <summary>
    /// Stays false while the configuration has no rules, so the next visit to a space tries again;
    /// OnValuesUpdated clears it.
    /// </summary>
    private bool m_CheckedServerOverrides;

    /// <summary>Applies the backend's rules, once after each change of the configuration.</summary>
    private void TryUpdateServerOverrides()
    {
        if (m_CheckedServerOverrides || TBS2GlobalConfig.Instance.MessageManagementData is not { } rules)
            return;
        m_CheckedServerOverrides = true;
        // An unknown space is skipped, but a known one listed without a limit gets 0, not its
        // former limit.
        foreach (var space in rules.Maps("MessageSpaceData") ?? [])
            FindMsgSpaceData(space.Text("SpaceName") ?? "")?.m_MaxMessagesPerSpace =
                (int)(space.Double("MaxMessagesPerSpace") ?? 0);
        if (rules.Maps("MessageData") is { } types)
            Reprioritise(types);
    }

    /// <summary>Takes the document's order as the priorities, and disables every type that it leaves out.</summary>
    private void Reprioritise(JsonMap[] rules)
    {
        List<MessageTypeData> listed = [];
        foreach (var rule in rules)
        {
            if (MessagePriorities.Find(t =>
                t.typeName.Equals(rule.Text("MessageType"), StringComparison.OrdinalIgnoreCase)) is not { } type)
                continue;
            ApplyRule(type, rule);
            listed.Add(type);
        }
        // With priorities A, B, C and rules for C, A, the result is C, A, B, with B disabled.
        var omitted = MessagePriorities.Except(listed).ToList();
        omitted.ForEach(type => type.disabled = true);
        MessagePriorities = [.. listed, .. omitted];
    }

    private static void ApplyRule(MessageTypeData type, JsonMap rule)
    {
        // Unlike the values below, a missing key means false here, so listing a type enables it
        // again after an earlier document left it out.
        type.disabled = rule.Bool("Disabled") ?? false;
        type.firstShownHours = Expected("MinHours", rule.Float) ?? type.firstShownHours;
        type.firstShownRuns = Expected("MinRuns", rule.Float) ?? type.firstShownRuns;
        type.displayBlackout = Expected("FrequencyHours", rule.Float) ?? type.displayBlackout;
        type.allowBeforeTutorial = rule.Bool("AllowBeforeTutorial") ?? type.allowBeforeTutorial;
        type.ignoredInChinaBuilds = rule.Bool("IgnoredInChinaBuilds") ?? type.ignoredInChinaBuilds;
        type.ignoreMessageLimit = rule.Bool("IgnoreMessageLimit") ?? type.ignoreMessageLimit;
        foreach (var place in rule.Maps("ScreenData") ?? [])
        {
            // Disabled entries are searched too, or a rule could never switch one back on.
            if (type.FindScreenData(place.Text("SpaceName") ?? "", includeDisabled: true) is not { } entry)
                continue;
            entry.enabled = Expected("Enabled", place.Bool) ?? entry.enabled;
            entry.showOnFirstVisit = place.Bool("ShowOnFirstVisit") ?? entry.showOnFirstVisit;
            entry.showDelay = place.Float("ShowDelay") ?? entry.showDelay;
        }
    }

    private static T? Expected<T>(string key, Func<string, T?> read) where T : struct
    {
        var value = read(key);
        if (value == null)
            Log.Warning($"[MessageMgr] Expected dictionary to have key: {key}");
        return value;
    }
}
