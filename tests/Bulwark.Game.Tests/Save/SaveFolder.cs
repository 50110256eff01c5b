using System.Reflection;
using Assets.Scripts.Systems.Save;
using Bulwark.Engine.Logging;
using Bulwark.Engine.Storage;

namespace Bulwark.Game.Tests.Save;

/// <summary>A temporary data folder set as the persistent one, with an in-memory log; both undone on dispose.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Path = Directory.CreateTempSubdirectory("bulwark-save-").FullName;
        PersistentData.Storage = new FileStorage(Path);
        Log.AddSink(Messages);
    }

    public string Path { get; }

    public string SavePath => System.IO.Path.Combine(Path, SaveGameToFile.FileName);

    public MemoryLogSink Messages { get; } = new();

    public string[] FileNames()
    {
        var names = Array.ConvertAll(Directory.GetFiles(Path), f => System.IO.Path.GetFileName(f)!);
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    public void Dispose()
    {
        Log.RemoveSink(Messages);
        PersistentData.Storage = null;
        Directory.Delete(Path, recursive: true);
    }

    /// <summary>
    /// A document whose every number is different and whose floats include negatives, a negative zero, a subnormal
    /// and values with no short decimal form; money above 2^53, wave 23.
    /// </summary>
    public static GameData Distinct()
    {
        var data = new GameData(null, null, null, null, null, null, null, null, null, null, null, null);
        int n = 1;
        foreach (var record in Records(data))
        {
            foreach (var field in record.GetType().GetFields())
            {
                n++;
                // Levels stay at 0 or above, the range a load accepts as it is.
                bool level = field.Name.EndsWith("Level", StringComparison.Ordinal);
                object value = field.FieldType == typeof(float) ? (level ? MathF.Abs(Floats[n % Floats.Length] * n) : Floats[n % Floats.Length] * n)
                    : field.FieldType == typeof(int) ? n * 1000 + 7
                    : field.FieldType == typeof(bool) ? n % 2 == 0
                    : field.FieldType == typeof(ulong) ? (object)(ulong.MaxValue - 12345)
                    : throw new InvalidOperationException(field.FieldType.Name);
                field.SetValue(record, value);
            }
        }
        data.GameDataDTO.WaveNumber = 23;
        return data;
    }

    private static readonly float[] Floats = [-0f, 0.1f, -1.0000001f, float.Epsilon, 3.4e37f / 1000f, -7.77e-20f, 1f / 3f];

    /// <summary>The twelve records of a document in file order.</summary>
    public static object[] Records(GameData data)
    {
        var fields = typeof(GameData).GetFields();
        return Array.ConvertAll(fields, f => f.GetValue(data)!);
    }

    /// <summary>Every field of both documents, paired with its record and name; floats compared bit for bit.</summary>
    public static void AssertSame(GameData expected, GameData actual)
    {
        var a = Records(expected);
        var b = Records(actual);
        for (int i = 0; i < a.Length; i++)
            foreach (var field in a[i].GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                object? x = field.GetValue(a[i]), y = field.GetValue(b[i]);
                if (x is float fx && y is float fy) Assert.True(BitConverter.SingleToInt32Bits(fx) == BitConverter.SingleToInt32Bits(fy), $"{field.DeclaringType!.Name}.{field.Name}: {fx:R} came back as {fy:R}");
                else Assert.True(Equals(x, y), $"{field.DeclaringType!.Name}.{field.Name}: {x} came back as {y}");
            }
    }
}
