namespace Backlot.Game;

/// <summary>Tests ancestry.</summary>
public static class TBTransformExtensions
{
    /// <summary>Nothing is a descendant of itself.</summary>
    public static bool IsDescendantOf(this Transform self, Transform target) => self != target && self.IsChildOf(target);
}
