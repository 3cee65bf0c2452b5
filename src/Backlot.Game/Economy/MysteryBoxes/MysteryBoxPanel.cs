namespace Backlot.Game;

/// <summary>The heading of one category of a prize table.</summary>
public sealed class MysteryBoxPanel : Behaviour
{
    /// <summary>The heading's background, in the category's colour.</summary>
    public required Sprite background;

    /// <summary>Names the category.</summary>
    public required Label categoryName;

    public void InitWithCategory(MysteryBoxPrizeDistribution.Rarities category)
    {
        background.Colour = category.m_CategoryColour;
        categoryName.Text = Texts.Get($"MysteryBox_Category_{category.m_Id}");
    }
}
