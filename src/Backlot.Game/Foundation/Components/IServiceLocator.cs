namespace Backlot.Game;

/// <summary>Finds the component that provides a service.</summary>
public interface IServiceLocator
{
    T? GetService<T>() where T : Component;
}
