/*
 * Creates, stores and replaces the player's identity, together with a flag that tells whether it
 * is still provisional. The identity is loaded from preferences on first use, or generated when
 * none is stored. Every change goes through _SetAnonymousIdentifier, which keeps the field and
 * both preferences in step. Social sign-in and sign-out change the identity first and then renew
 * the session, because the sign-in request reads the identity current at that moment.
 */
using System.Security.Cryptography;

namespace Backlot.Game;

/// <summary>The identity by which the backend knows this player. It is provisional until the backend has accepted it.</summary>
public static class AnonymousIdentifierManager
{
    private const string kIdentifierKey = "AnonymousIdentifier";
    private const string kProvisionalKey = "AnonymousIdentifierIsProvisional";

    /// <summary>
    /// Empty means not loaded yet.
    /// </summary>
    private static string _anonymousIdentifier = "";

    public delegate void AnonymousIdentifierChangedCallback();

    /// <summary>Raised only when a social sign-in has changed the identity.</summary>
    public static event AnonymousIdentifierChangedCallback? OnAnonymousIdentifierChanged;

    public static string AnonymousIdentifier
    {
        get
        {
            if (_anonymousIdentifier == "")
                _anonymousIdentifier = Preferences.GetString(kIdentifierKey);
            if (_anonymousIdentifier == "")
                GenerateNewAnonymousIdentifier();
            return _anonymousIdentifier;
        }

        // Assigning marks the identity as accepted; GenerateNewAnonymousIdentifier is the way to a
        // provisional one.
        set => _SetAnonymousIdentifier(value, provisional: false);
    }

    /// <summary>
    /// A missing entry counts as not provisional.
    /// </summary>
    public static bool AnonymousIdentifierIsProvisional => Preferences.GetString(kProvisionalKey) == "true";

    /// <summary>
    /// Whether an identity that the backend assigns has the form of those made here and there: base64 text of a few dozen
    /// random bytes.
    /// </summary>
    public static bool IsWellFormed(string identifier) =>
        identifier.Length is >= kShortestAssigned and <= kLongestAssigned
        && identifier.All(c => char.IsAsciiLetterOrDigit(c) || c is '+' or '/' or '=');

    /// <summary>
    /// Identities made here have 40 characters, as 30 bytes give 40 base64 characters without
    /// padding, well inside these bounds.
    /// </summary>
    private const int kShortestAssigned = 16;
    private const int kLongestAssigned = 128;

    public static void GenerateNewAnonymousIdentifier() =>
        _SetAnonymousIdentifier(Convert.ToBase64String(RandomNumberGenerator.GetBytes(30)), provisional: true);

    public static void OnNewIdentifierProvidedByServer(string Identifier)
    {
        Log.Info("[AnonymousIdentifier] New Identifier has been provided by server, clash must have been detected.");
        AnonymousIdentifier = Identifier;
    }

    /// <summary>
    /// Stores the same identity again just to clear the flag.
    /// </summary>
    public static void ConfirmProvisionalIdentifier() => _SetAnonymousIdentifier(AnonymousIdentifier, provisional: false);

    public static void OnSocialNetworkLogin(string Identifier, Action? newIdentifierProcessComplete)
    {
        if (Identifier == AnonymousIdentifier)
        {
            Log.Info("[AnonymousIdentifier] Incoming Identifier (from Social Login) is already in place, "
                + "no session refresh required!");
            newIdentifierProcessComplete?.Invoke();
            return;
        }

        AnonymousIdentifier = Identifier;
        // The event is looked up when the renewal completes, so listeners added in the meantime
        // are called too.
        RenewSession(() => OnAnonymousIdentifierChanged?.Invoke(), newIdentifierProcessComplete);
    }

    public static void OnSocialNetworkLogout(Action? callback)
    {
        GenerateNewAnonymousIdentifier();
        // No event is passed, so signing out changes the identity without raising
        // OnAnonymousIdentifierChanged.
        RenewSession(null, callback);
    }

    private static void RenewSession(Action? signedIn, Action? done)
    {
        // The combined delegate runs signedIn before done. Without a link no session is renewed,
        // and done alone runs at once.
        if (ConnectivityMonitor.Primary is { } link)
            link.Monitor.RefreshSession(_ => (signedIn + done)?.Invoke());
        else
            done?.Invoke();
    }

    private static void _SetAnonymousIdentifier(string identifier, bool provisional)
    {
        _anonymousIdentifier = identifier;
        Preferences.SetString(kIdentifierKey, identifier);
        Preferences.SetString(kProvisionalKey, provisional ? "true" : "false");
        Preferences.Save();
    }
}
