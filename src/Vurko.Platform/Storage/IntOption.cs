namespace Vurko.Platform.Storage;

/// <summary>
/// One of the player's options, a whole number between its bounds kept under its own key. A value
/// out of bounds reads clamped; an absent key or one holding text reads as the default, so one
/// spoiled entry never disturbs the others.
/// </summary>
public sealed class IntOption
{
    public IntOption(string key, int defaultValue, int min, int max)
    {
        if (min > max || defaultValue < min || defaultValue > max)
            throw new ArgumentException($"option {key}: default {defaultValue} is outside {min}..{max}");
        Key = key;
        Default = defaultValue;
        Min = min;
        Max = max;
    }

    public string Key { get; }

    public int Default { get; }

    public int Min { get; }

    public int Max { get; }

    public bool IsSwitch => Min == 0 && Max == 1;

    public int Value => Math.Clamp(Settings.GetInt(Key, Default), Min, Max);

    public bool IsOn => Value != 0;

    /// <summary>Stores the value, clamped into bounds, at once.</summary>
    public void Set(int value)
    {
        Settings.SetInt(Key, Math.Clamp(value, Min, Max));
        PlayerOptions.Changed();
    }

    public void Reset() => Set(Default);

    public override string ToString() => $"{Key}={Value}";
}
