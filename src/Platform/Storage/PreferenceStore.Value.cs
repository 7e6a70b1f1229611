using System.Globalization;

namespace HorseSiege.Platform.Storage;

public sealed partial class PreferenceStore
{
    private enum ValueKind : byte
    {
        Int,
        Float,
        Text,
    }

    /// <summary>One value as kept in memory: its kind and the value itself, without boxing.</summary>
    private readonly struct Value : IEquatable<Value>
    {
        public Value(int value) => (Kind, Int) = (ValueKind.Int, value);

        public Value(float value) => (Kind, Float) = (ValueKind.Float, value);

        public Value(string value) => (Kind, Text) = (ValueKind.Text, value);

        public ValueKind Kind { get; }
        public int Int { get; }
        public float Float { get; }
        public string? Text { get; }

        // Floats compare by their bits, so a change of -0 to 0 is a change, as the file would show it.
        public bool Equals(Value other) =>
            Kind == other.Kind && Int == other.Int && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
            && string.Equals(Text, other.Text, StringComparison.Ordinal);

        public override bool Equals(object? obj) => obj is Value other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(Kind, Int, Float, Text);

        public override string ToString() => Kind switch
        {
            ValueKind.Int => Int.ToString(CultureInfo.InvariantCulture),
            ValueKind.Float => Float.ToString(CultureInfo.InvariantCulture),
            _ => Text ?? "",
        };
    }
}
