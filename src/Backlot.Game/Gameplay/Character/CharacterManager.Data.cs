namespace Backlot.Game;

public abstract partial class CharacterManager
{
    /// <summary>The order of <see cref="m_SegmentMaterial"/>.</summary>
    public enum eAvatarSegments { FullVU, Eyes, Mouth, FaceSkin, Feet, Legs, Torso, Headgear, Accessory, Hands }

    public enum eFaceRenderType { None, Texture, Mesh }

    /// <summary>A rigged body with its animations, its face and the kinds of thing it wears.</summary>
    public sealed class CharacterData
    {
        /// <summary>The character's id in saved keys and in the store.</summary>
        public string m_Name = "";

        /// <summary>The folder of its items' bundles.</summary>
        public string m_AssetName = "";

        /// <summary>The body's template, which carries an <see cref="OutfitItem"/>.</summary>
        public required SceneObject m_CharacterBase;

        /// <summary>A template that carries the body's <see cref="AnimationManager"/>.</summary>
        public required SceneObject m_AnimationManager;

        /// <summary>Category i loads on download queue i + 1.</summary>
        public OutfitCategory[] m_OutfitCategories = [];

        /// <summary>The eyes' frames; frame 0 is closed.</summary>
        public Texture?[] m_EyeTexture = [];

        /// <summary>The mouth's frames.</summary>
        public Texture?[] m_MouthTexture = [];

        /// <summary>The frames' names in the bundle that brings the face.</summary>
        public string[] m_EyeTextureNames = [];

        /// <summary>Names of the mouth's frames in the bundle.</summary>
        public string[] m_MouthTextureNames = [];

        /// <summary>Names of textures in the bundle "wingsuit".</summary>
        public string[] m_DefaultWingsuit = [];

        /// <summary>Whether the face is a texture or a mesh.</summary>
        public eFaceRenderType m_UpdatedFace;

        /// <summary>The layout of segment materials that the avatar camera draws into the hero's texture.</summary>
        public required SceneObject m_UVRefrence;

        /// <summary>Seconds of a blink, least and most, and seconds between blinks, least and most.</summary>
        public float m_EyesBlinkMin, m_EyesBlinkMax, m_EyesOpenMin, m_EyesOpenMax;

        /// <summary>A foot below this height is down.</summary>
        public float m_FoostepThreshold;

        /// <summary>Sound of a footstep; null for silence.</summary>
        public AudioPoolRandomClip? m_FootSound;

        /// <summary>The hat's part of the layout, hidden when the headgear's texture is only a stand-in.</summary>
        public SceneObject? m_HatRender;

        /// <summary>Tokens that unlock the character; 0 for none.</summary>
        public int m_MaxTokens;

        /// <summary>Where the body stands when a screen shows it off.</summary>
        public required Transform m_CharacterWindowPosition;

        public int GetCategoryIndex(string? category) =>
            Array.FindIndex(m_OutfitCategories, entry => entry.m_Category == category);

        public string GetDefault(string category)
        {
            if (GetCategoryIndex(category) is var index and >= 0)
                return m_OutfitCategories[index].m_Default;
            Log.Error($"[CharacterManager] Could not find default item for category: {category}");
            return "unknow";
        }

        public sealed class OutfitCategory
        {
            /// <summary>The category of clothing.</summary>
            public required string m_Category;

            /// <summary>The item that the category starts with.</summary>
            public required string m_Default;

            /// <summary>The segments of the body that an item of this category provides.</summary>
            public string[] m_Segments = [];
        }
    }

    /// <summary>How a screen frames the hero.</summary>
    public sealed class WindowDisplayData
    {
        /// <summary>Where the character's centre is shown, in widget units from the window's.</summary>
        public Vector2 m_FocalPoint;

        /// <summary>How far along z he stands from the showcase position.</summary>
        public float m_Scale;

        /// <summary>The character's turn, in degrees.</summary>
        public float m_Rotation;

        public Vector2 FocalPoint => m_FocalPoint;
        public float Scale => m_Scale;
        public float Rotation => m_Rotation;
    }
}
