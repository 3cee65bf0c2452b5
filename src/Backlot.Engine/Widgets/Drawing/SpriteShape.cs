namespace Backlot.Engine;

/// <summary>What a sprite's root says of it: its size in widget units, its borders that don't stretch, its bleed, its finest.</summary>
internal sealed record SpriteShape(Vector2 Size, Insets Slice, Insets Bleed, float Finest);
