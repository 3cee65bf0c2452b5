namespace Backlot.Game;

// Not built yet: the store.
/// <summary>Keeps the sales that the backend announces.</summary>
public sealed class BulletinManager : SingletonBehaviour<BulletinManager>
{
    public void RequestBulletins(bool debugOffset) { }
}
