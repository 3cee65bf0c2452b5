namespace Backlot.Engine;

/// <summary>Colours blended between stops, given in rising order. With no stops it is white.</summary>
public sealed class Gradient(params (float Time, Colour Colour)[] stops) : Asset
{
    public Span<(float Time, Colour Colour)> Stops => stops;

    public Colour Evaluate(float time)
    {
        if (stops.Length == 0)
            return Colour.White;
        for (int i = 1; i < stops.Length; i++)
        {
            if (time <= stops[i].Time)
                return Colour.Lerp(
                    stops[i - 1].Colour, stops[i].Colour, Maths.InverseLerp(stops[i - 1].Time, stops[i].Time, time));
        }

        return stops[^1].Colour;
    }
}
