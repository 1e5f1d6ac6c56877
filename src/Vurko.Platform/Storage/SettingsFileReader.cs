using System.Text.Json;
using System.Text.Unicode;

namespace Vurko.Platform.Storage;

/// <summary>What was found in a settings file: its values, the keys left out for holding the wrong kind, or why it cannot be read at all.</summary>
internal sealed class SettingsRead
{
    public Dictionary<string, SettingValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys whose value is neither a whole number nor text (1.5, null, a list): left out one by one.</summary>
    public List<string> Dropped { get; } = new();

    /// <summary>Why the file as a whole cannot be read as settings; null when it can.</summary>
    public string? Unreadable { get; set; }

    public bool Missing { get; set; }
}

/// <summary>
/// Reads settings.json without ever throwing: only a plain file, only up to a size no settings file
/// reaches, only strict UTF-8 with whole characters.
/// </summary>
internal static class SettingsFileReader
{
    /// <summary>A handful of keys fill a few hundred bytes; anything this big is not ours.</summary>
    public const int MaxBytes = 64 * 1024;

    public static SettingsRead Read(string path)
    {
        var read = new SettingsRead();
        try
        {
            if (Directory.Exists(path))
            {
                read.Unreadable = "it is a folder, not a file";
                return read;
            }
            if (!File.Exists(path))
            {
                read.Missing = true;
                return read;
            }
            // A pipe would wait for a writer for ever and a device may never end: neither is opened.
            if (NativeFiles.KindOf(path) is { } kind && kind != "file")
            {
                read.Unreadable = $"it is a {kind}, not a file";
                return read;
            }
            Parse(ReadCapped(path), read);
        }
        catch (FileNotFoundException)
        {
            read.Missing = true;
        }
        catch (Exception e)
        {
            // Whatever the bytes make the parser say, the file is unreadable, never a crash.
            read.Values.Clear();
            read.Dropped.Clear();
            read.Unreadable = e.Message;
        }
        return read;
    }

    static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[MaxBytes + 1];
        int total = 0;
        while (total < buffer.Length)
        {
            int n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        if (total > MaxBytes) throw new InvalidDataException($"it is larger than {MaxBytes / 1024} KB");
        return buffer[..total];
    }

    /// <summary>Fills <paramref name="read"/> from the bytes; throws on anything that is not a settings object.</summary>
    public static void Parse(ReadOnlySpan<byte> bytes, SettingsRead read)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        if (!Utf8.IsValid(bytes)) throw new InvalidDataException("it is not valid UTF-8");
        var reader = new Utf8JsonReader(bytes);
        using var doc = JsonDocument.ParseValue(ref reader);
        if (reader.Read()) throw new InvalidDataException("there is text after the settings");
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file is not a JSON object");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            // A name or a text holding half of a surrogate pair cannot be decoded: the whole file is broken.
            string name = Decoded(() => entry.Name);
            var value = entry.Value;
            if (value.ValueKind == JsonValueKind.String)
            {
                read.Values[name] = SettingValue.Of(Decoded(() => value.GetString()!));
                read.Dropped.Remove(name);
            }
            else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
            {
                read.Values[name] = SettingValue.Of(number);
                read.Dropped.Remove(name);
            }
            else
            {
                read.Values.Remove(name);
                if (!read.Dropped.Contains(name)) read.Dropped.Add(name);
            }
        }
    }

    const string HalfCharacter = "it holds half of a character (a lone \\u surrogate escape)";

    static string Decoded(Func<string> decode)
    {
        string text;
        try
        {
            text = decode();
        }
        catch (InvalidOperationException)
        {
            throw new InvalidDataException(HalfCharacter);
        }
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) throw new InvalidDataException(HalfCharacter);
        }
        return text;
    }
}
