/*
 * Plays an advert when the message is shown, for the sector that the subclass picks. The ready
 * check reports whether that sector has an advert, and a subclass may tighten or bypass it.
 */
namespace Backlot.Game;

/// <summary>A scheduled message that plays an interstitial advert. It hides itself in the very call that shows it.</summary>
public abstract class InterstitalMessage : UIScreen, IMessage
{
    protected const string MESSAGE_TYPE_NAME = "Interstitial";

    private const float kSecondsBetweenLogs = 1;

    private float m_LastLoggedTime;

    protected override string m_ScreenName => Name;

    public static void CreateMessage() => MessageManager.Instance.CreateMessage(MESSAGE_TYPE_NAME);

    public abstract TumoAdverts.AdSector GetAdSector();

    public override void ShowMenu()
    {
        base.ShowMenu();
        var sector = GetAdSector();
        SkyMite.Log("[Advert] Interstitial  display message activated. triggering interstitial if we have one for sector: "
            + sector);
        // Asked again because an override of the ready check may return true without looking; with
        // no advert, the message just hides.
        if (TumoAdverts.Instance.IsAdSectorAvailable(sector))
            TumoAdverts.Instance.DisplayAdvert(sector);
        HideMenu();
    }

    public virtual bool ReadyToDisplayMessage()
    {
        bool available = TumoAdverts.Instance.IsAdSectorAvailable(GetAdSector());
        // Limits the log to one line in just over a second; availability itself is looked up on
        // every call.
        if (Time.RealSinceStart - m_LastLoggedTime > kSecondsBetweenLogs)
        {
            SkyMite.Log($"[Advert] Interstitial for sector {GetAdSector()} is available: {available}");
            m_LastLoggedTime = Time.RealSinceStart;
        }

        return available;
    }

    public virtual void OnMessageManagerWillShow() { }

    public void MessageSetup(MessageManager.MessageData? message) { }

    public void OnTestMessage(ref object? payload) => payload = null;
}
