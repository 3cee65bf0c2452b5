namespace Backlot.Game;

/// <summary>The widgets of the notices of daily events.</summary>
public static class DailyEventLayouts
{
    /// <summary>A text with one picture.</summary>
    public sealed class DefaultLayout : Behaviour
    {
        public Label? bodyText;
        public TextureWidget? bodyTexture;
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
        public Label? discountLine0, discountLine1, bodyText;
        public TextureWidget[] layoutTextures = [];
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
