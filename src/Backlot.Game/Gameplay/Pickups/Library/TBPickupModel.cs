namespace Backlot.Game;

/// <summary>Something on the track that the hero can collect.</summary>
public class TBPickupModel : Behaviour, IPickupUpdateReceiver
{
    /// <summary>The kind of pickup that collecting this gives.</summary>
    public required TBPickupDefinition ModelType;

    /// <summary>False while the model rides on something that moves.</summary>
    public bool m_Static = true;

    public bool InternalStatic { get; private set; }
    public bool PickedUp { get; private set; }

    private IPickupUpdateReceiver[] Receivers => field ??= [.. Object.Components.OfType<IPickupUpdateReceiver>()];

    public virtual bool CanPickup() => true;

    public virtual void OnPickup() => PickedUp = true;

    public virtual void OnPickupUpdate()
    {
    }

    internal void SendPickupUpdate()
    {
        foreach (var receiver in Receivers)
            receiver.OnPickupUpdate();
    }

    protected override void OnActivated()
    {
        PickedUp = false;
        InternalStatic = m_Static;
    }
}
