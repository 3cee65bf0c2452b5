namespace Backlot.Game;

/// <summary>For components of pooled instances, which are each shown once to a camera while the game loads.</summary>
public interface ILoadPresentMessages
{
    void OnWillPresentForLoad();

    void OnDidPresentForLoad();
}
