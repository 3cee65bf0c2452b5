/*
 * Adds checks on speed and on chicanes to the base layer's validation, and looks up visualisations
 * in the active theme. RunValidation goes through the checks in turn, and the first that fails
 * throws, so later ones don't run.
 */
namespace Backlot.Game;

/// <summary>The game's layer: it must suit every speed the hero runs at.</summary>
public sealed class GameTrackLayer : TrackLayer
{
    private const int kSpeedSamples = 20;

    public override Context? FindTrackLayerVisualisation(string identifier) =>
        StaticTrackServiceProvider.Get().gameController.GetActiveThemeData().FindTrackLayerVisualisation(identifier);

    /// <summary>
    /// Reads the speed limits from the hero, so a PlayerController instance must exist.
    /// </summary>
    public override void RunValidation()
    {
        base.RunValidation();
        ValidateSpeeds(PlayerController.Instance.m_MinVelocity, PlayerController.Instance.m_MaxVelocity);
        if (IsNamed("chicane"))
            ValidateChicane();
    }

    /// <summary>
    /// Matches any part of the name in any case, so renaming a layer can switch the chicane checks
    /// on or off.
    /// </summary>
    private bool IsNamed(string word) => Name.Contains(word, StringComparison.OrdinalIgnoreCase);

    private void ValidateSpeeds(float min, float max)
    {
        for (int i = 0; i < kSpeedSamples; i++)
        {
            // The cast avoids integer division, which would give 0 at every step. With limits of
            // 10 and 30 the speeds tested are 10, 11 and so on to 29.
            float speed = Maths.Lerp(min, max, (float)i / kSpeedSamples);
            if (!configurations.Exists(configuration => !configuration.ignore && configuration.IsSpeedInRange(speed)))
            {
                throw new ValidationException(
                    $"Expected all TrackLayers to have a config for all speed ranges between:{min.ToText()} and " +
                    $"{max.ToText()} But there was no config for speed: {speed.ToText()} Or it is set to be ignored.", Object);
            }
        }
    }

    private void ValidateChicane()
    {
        if (IsNamed("left") && !HasCategories(LayerCategory.RequiresBendLeft))
            throw new ValidationException($"Expected Chicane left to have LayerCategory.RequiresBendLeft: {Name}", Object);
        if (IsNamed("right") && !HasCategories(LayerCategory.RequiresBendRight))
            throw new ValidationException($"Expected Chicane right to have LayerCategory.RequiresBendRight: {Name}", Object);
        // Ignored configurations count here too, unlike in the speed check.
        if (configurations.Exists(configuration => configuration.mirrorable))
            throw new ValidationException($"Expected chicane configurations to not be mirrorable: {Name}", Object);
    }
}
