namespace Backlot.Game.MessageScreens;

/// <summary>A popup screen that the <see cref="MessageManager"/> schedules.</summary>
public interface IMessage
{
    bool IsScreenActive { get; }

    /// <summary>Receives the message when it is queued.</summary>
    void MessageSetup(MessageManager.MessageData? message);

    /// <summary>The popup's last word on whether it shows now.</summary>
    bool ReadyToDisplayMessage();

    void OnMessageManagerWillShow();

    /// <summary>Prepares the popup for a developer's trial, and may supply the payload.</summary>
    void OnTestMessage(ref object? payload);
}
