namespace Backlot.Game;

public sealed partial class Character
{
    /// <summary>A value's name is that of its store front and of the hero's outfit category.</summary>
    public enum eScreen { None, Gear, Boots, Head, Shins, Character }

    /// <summary>One category, with its wheel of items.</summary>
    public sealed class CharacterScreen
    {
        /// <summary>The category that the wheel offers.</summary>
        public required eScreen m_Screen;

        /// <summary>On the category's button; active while the screen is current.</summary>
        public SceneObject? m_Highlight;

        /// <summary>Active while the screen is current.</summary>
        public required SceneObject m_Header;

        /// <summary>Where the camera stands while the wheel shows.</summary>
        public required Transform m_CameraPosition;

        /// <summary>Played forward to open the screen, and in reverse to close it.</summary>
        public required Tweener[] m_OpenCloseTweens;

        /// <summary>The wheel of items.</summary>
        public required TBGridWrap m_ItemGrid;

        /// <summary>The item that the info window shows and the buy button buys.</summary>
        public StoreItem? m_CurrentItem { get; internal set; }

        /// <summary>The item in the middle of the wheel, whose model may still be loading.</summary>
        public StoreItem? m_SelectedItem { get; internal set; }

        internal bool IsCharacterWheel => m_Screen == eScreen.Character;

        public string GetCategory() => m_Screen.ToString();

        /// <summary>The key of what that character wears in this category.</summary>
        public string GetSettingsPrefix(string? character) => CharacterManager.OutfitKey(character, GetCategory());

        public string GetThumbnailPostfix()
        {
            string? postfix = m_Screen switch
            {
                eScreen.Gear or eScreen.Character => "",
                eScreen.Boots => "_Feet",
                eScreen.Head => "_Head",
                eScreen.Shins => "_Shin",
                _ => null,
            };
            if (postfix is not null)
                return postfix;
            string error = $"[Character] No thumbnail post fix exists for {m_Screen}";
            Log.Error(error);
            SkyMite.LogError(error);
            return "";
        }
    }
}
