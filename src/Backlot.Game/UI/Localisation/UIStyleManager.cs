namespace Backlot.Game;

/// <summary>The shared label styles, with the tools that gather and tidy them.</summary>
public sealed class UIStyleManager : SingletonBehaviour<UIStyleManager>
{
    /// <summary>The colours of one label style.</summary>
    public sealed class UILabelStyleSettings
    {
        /// <summary>Name of the style, by which labels choose it.</summary>
        public string m_StyleName = "";

        /// <summary>Colours the letters from the top colour to the bottom one.</summary>
        public bool m_Gradient;

        /// <summary>Colour of the top of the letters when the gradient is on.</summary>
        public Colour m_GradientTop = Colour.White;

        /// <summary>Colour of the bottom of the letters when the gradient is on.</summary>
        public Colour m_GradientBottom = Colour.White;

        /// <summary>Colour of the letters; the label keeps its own alpha.</summary>
        public Colour m_Tint = Colour.White;

        /// <summary>Colour of the shadow or outline.</summary>
        public Colour m_EffectColor = Colour.White;

        /// <summary>A shadow, an outline, both, or neither behind the letters.</summary>
        public LabelEffect m_effectStyle;
    }

    /// <summary>How far apart two colour components may be for their styles to count as similar.</summary>
    public int m_Tolerance = 5;

    /// <summary>The styles, in the order that the tools list them.</summary>
    public List<UILabelStyleSettings> m_LabelStylesList = [];

    /// <summary>Draws every styled label in magenta.</summary>
    public bool m_Debug;

    public string[] StyleList => ["No Style", .. m_LabelStylesList.Select(style => style.m_StyleName)];

    public static bool CheckColour(Colour a, Colour b, float tolerance) =>
        Math.Abs(a.R - b.R) < tolerance && Math.Abs(a.G - b.G) < tolerance && Math.Abs(a.B - b.B) < tolerance;

    public void AddStyle(UILabelStyleSettings style) => m_LabelStylesList.Add(style);

    public void CreateStyle(Label label)
    {
        var style = new UILabelStyleSettings
        {
            m_StyleName = $"Style {m_LabelStylesList.Count + 1}",
            m_Gradient = label.UseGradient,
            m_GradientTop = label.GradientTop,
            m_GradientBottom = label.GradientBottom,
            m_Tint = label.Colour,
            m_EffectColor = label.EffectColour,
            m_effectStyle = label.Effect,
        };
        if (CheckStyle(style))
        {
            Log.Info("Style already exists, skipping this one.");
            return;
        }
        AddStyle(style);
        Log.Info("Created New Style");
    }

    /// <summary>Whether the list holds a style that looks the same.</summary>
    public bool CheckStyle(UILabelStyleSettings style)
    {
        if (m_LabelStylesList.Find(other => Match(style, other, (a, b) => a == b)) is not { } same)
            return false;
        Log.Error($"There is already a style associated with this configuration at '{same.m_StyleName}'. " +
            "A new style will not be created.");
        return true;
    }

    public void GenerateAllStyles()
    {
        foreach (var label in Scene.FindAll<Label>(includeInactive: true))
            CreateStyle(label);
    }

    /// <summary>Removes every style that is within the tolerance of another.</summary>
    public void CheckSimilarStyles()
    {
        for (var i = 0; i < m_LabelStylesList.Count; i++)
        {
            var style = m_LabelStylesList[i];
            foreach (var other in m_LabelStylesList.FindAll(other =>
                Match(style, other, (a, b) => CheckColour(a, b, m_Tolerance))))
            {
                Log.Info($"{other.m_StyleName} is similar to {style.m_StyleName}");
                if (other.m_StyleName != style.m_StyleName)
                    m_LabelStylesList.Remove(other);
            }
            i = m_LabelStylesList.IndexOf(style);
        }
    }

    protected override void OnStart() => m_Debug = false;

    private static bool Match(UILabelStyleSettings style, UILabelStyleSettings other, Func<Colour, Colour, bool> alike) =>
        style.m_effectStyle == other.m_effectStyle && alike(style.m_EffectColor, other.m_EffectColor) && (style.m_Gradient
            ? alike(style.m_GradientTop, other.m_GradientTop) && alike(style.m_GradientBottom, other.m_GradientBottom)
            : style.m_Tint == other.m_Tint);
}
