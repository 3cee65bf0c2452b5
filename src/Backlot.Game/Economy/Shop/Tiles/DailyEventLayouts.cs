namespace Backlot.Game;

/// <summary>The widgets of the notices of daily events.</summary>
public static class DailyEventLayouts
{
    /// <summary>A text with one picture.</summary>
    public sealed class DefaultLayout : Behaviour
    {
        /// <summary>The notice's text; null for none.</summary>
        public Label? bodyText;

        /// <summary>The notice's picture as a texture; null for none.</summary>
        public TextureWidget? bodyTexture;

        /// <summary>The notice's picture as a sprite; null for none.</summary>
        public Sprite? bodySprite;

        public void ResetValues()
        {
            bodyText?.Text = "";
            bodyTexture?.Texture = null;
            bodySprite?.SpriteName = "";
            Object.SetActive(false);
        }
    }

    /// <summary>Pictures of discounted items.</summary>
    public sealed class ItemDiscountsLayout : Behaviour
    {
        /// <summary>The two lines of a discount, and the notice's text; null for none.</summary>
        public Label? discountLine0, discountLine1, bodyText;

        /// <summary>The pictures of the layout.</summary>
        public TextureWidget[] layoutTextures = [];

        /// <summary>The sprites of the layout; null for none.</summary>
        public Sprite[]? layoutSprites;

        public void ResetValues()
        {
            foreach (var picture in layoutTextures)
                picture.Texture = null;
            if (layoutSprites is null)
                return;
            foreach (var sprite in layoutSprites)
                sprite.SpriteName = "";
            Object.SetActive(false);
        }
    }
}
