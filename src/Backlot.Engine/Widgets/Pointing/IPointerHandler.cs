namespace Backlot.Engine;

/// <summary>A component that hears what the pointer does to the hit area on its object.</summary>
public interface IPointerHandler
{
    void OnHover(bool over) { }

    void OnPress(bool pressed) { }

    void OnClick() { }

    void OnDoubleClick() { }

    /// <summary>The movement is in screen pixels.</summary>
    void OnDrag(Vector2 delta) { }

    void OnScroll(float delta) { }

    void OnSelect(bool selected) { }
}
