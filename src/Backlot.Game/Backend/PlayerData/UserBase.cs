namespace Backlot.Game;

/// <summary>
/// Typed settings in the preference store, written out at the end of any frame that changed one, or any other preference.
/// Each read answers whether the key was there, and gives zero or empty when it was not.
/// </summary>
public abstract class UserBase<T> : SingletonBehaviour<T> where T : UserBase<T>
{
    public static string ColorToString(Colour colour)
    {
        static int Byte(float part) => (int)MathF.Round(Math.Clamp(part, 0, 1) * 255);
        return $"RGBA({Byte(colour.R)}, {Byte(colour.G)}, {Byte(colour.B)}, {Byte(colour.A)})";
    }

    /// <summary>White for a text of any other form.</summary>
    public static Colour StringToColor(string text)
    {
        string[] parts = text.Replace("RGBA(", "", StringComparison.Ordinal).TrimEnd(')').Split(',');
        float[] values =
            [.. parts.Select(part => byte.TryParse(part, CultureInfo.InvariantCulture, out byte value) ? value / 255f : -1)];
        return values is [>= 0, >= 0, >= 0, >= 0] ? new Colour(values[0], values[1], values[2], values[3]) : Colour.White;
    }

    public virtual void TryCommitChanges()
    {
        if (Preferences.ChangedSinceSave)
            Preferences.Save();
    }

    public bool HasKey(string key) => Preferences.HasKey(key);

    public bool GetSetting(string key, out int value)
    {
        value = Preferences.GetInt(key);
        return HasKey(key);
    }

    public bool GetSetting(string key, out string value)
    {
        value = Preferences.GetString(key);
        return HasKey(key);
    }

    public bool GetSetting(string key, out float value)
    {
        value = Preferences.GetFloat(key);
        return HasKey(key);
    }

    public bool GetSetting(string key, out bool value)
    {
        value = Preferences.GetInt(key) != 0;
        return HasKey(key);
    }

    public bool GetSetting(string key, out long value) =>
        long.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out value);

    /// <summary>Gives -1 when absent.</summary>
    public bool GetSetting(string key, out double value)
    {
        value = Json.ToDouble(Preferences.GetString(key)) ?? -1;
        return HasKey(key);
    }

    /// <summary>Gives white when absent.</summary>
    public bool GetSetting(string key, out Colour value)
    {
        value = StringToColor(Preferences.GetString(key));
        return HasKey(key);
    }

    public void SetSetting(string key, int value) => Preferences.SetInt(key, value);

    public void SetSetting(string key, string value) => Preferences.SetString(key, value);

    public void SetSetting(string key, float value) => Preferences.SetFloat(key, value);

    public void SetSetting(string key, bool value) => SetSetting(key, value ? 1 : 0);

    public void SetSetting(string key, long value) => SetSetting(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetSetting(string key, double value) => SetSetting(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetSetting(string key, Colour value) => SetSetting(key, ColorToString(value));

    /// <summary>Answers the new value.</summary>
    public int IncrementSetting(string key, int amount)
    {
        int sum = Preferences.GetInt(key) + amount;
        SetSetting(key, sum);
        return sum;
    }

    /// <summary>Answers the new value, or -1 and changes nothing when there isn't enough.</summary>
    public int DecrementSetting(string key, int amount) => Preferences.GetInt(key) < amount ? -1 : IncrementSetting(key, -amount);

    public int DecrementSetting(string key, int amount, int floor)
    {
        int rest = Math.Max(Preferences.GetInt(key) - amount, floor);
        SetSetting(key, rest);
        return rest;
    }

    /// <summary>Answers whether the key was there.</summary>
    public bool ClearSetting(string key)
    {
        if (!HasKey(key))
            return false;

        DeleteKey(key);
        return true;
    }

    public void DeleteKey(string key) => Preferences.DeleteKey(key);

    /// <summary>Empties the whole preference store, the identity and cached documents included.</summary>
    public void DeleteAll() => Preferences.DeleteAll();

    protected override void LateTick() => TryCommitChanges();
}
