using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Robustness.Shared;

/// <summary>
/// Several games run side by side (one per thread), so the game keeps no state that one game
/// could leak into another: a static field is per thread, or a value that cannot change.
/// </summary>
public class StaticFieldTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void GameAssembly_EveryStaticField_IsPerThreadOrCannotChange()
    {
        var offenders = typeof(MangerGame).Assembly.GetTypes()
            .Where(t => !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !IsCompilerMade(f) && !IsPerThreadOrFixed(f))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .ToList();

        Assert.True(offenders.Count == 0, "Static fields that one game could change under another: " + string.Join(", ", offenders));
    }

    // The rule itself must tell a shared mutable value from a fixed one.
    [Theory]
    [InlineData(nameof(Samples.Counter), false)]
    [InlineData(nameof(Samples.Name), false)]
    [InlineData(nameof(Samples.Table), false)]
    [InlineData(nameof(Samples.Holder), false)]
    [InlineData(nameof(Samples.Shallow), false)]
    [InlineData(nameof(Samples.PerThread), true)]
    [InlineData(nameof(Samples.Limit), true)]
    [InlineData(nameof(Samples.FixedName), true)]
    [InlineData(nameof(Samples.FixedTable), true)]
    [InlineData(nameof(Samples.FixedHolder), true)]
    [InlineData(nameof(Samples.Point), true)]
    public void Rule_SampleField_IsJudgedAsExpected(string field, bool allowed)
    {
        var info = typeof(Samples).GetField(field, Statics)!;

        Assert.Equal(allowed, IsPerThreadOrFixed(info));
    }

    private static bool IsPerThreadOrFixed(FieldInfo f) =>
        f.IsLiteral
        || f.IsDefined(typeof(ThreadStaticAttribute))
        // A read-only field of an immutable type: TargetName's strings are of this kind, set
        // once when the class is first used and never again, so every game reads the same.
        || (f.IsInitOnly && IsImmutable(f.GetValue(null)?.GetType() ?? f.FieldType, new HashSet<Type>()));

    // Immutable: built-in values and strings, immutable collections of immutable items, and
    // types whose every field, their base types' included, is read-only and immutable in turn.
    private static bool IsImmutable(Type type, HashSet<Type> seen)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal))
            return true;
        if (type.IsArray || type.IsPointer || typeof(Delegate).IsAssignableFrom(type))
            return false;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ImmutableArray<>))
            return IsImmutable(type.GetGenericArguments()[0], seen);
        if (!seen.Add(type))
            return true;
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Instances))
            {
                // A struct held in a read-only field cannot be changed through it; its fields need only hold immutable values.
                if (!field.IsInitOnly && !type.IsValueType)
                    return false;
                if (!IsImmutable(field.FieldType, seen))
                    return false;
            }
        }
        return true;
    }

    private static bool IsCompilerMade(MemberInfo m) => m.IsDefined(typeof(CompilerGeneratedAttribute)) || m.Name.Contains('<');

#pragma warning disable IDE0044, CA2211, CS0649 // the samples are the kinds of field the rule must catch
    private static class Samples
    {
        public static int Counter;
        public static string Name = "x";
        public static readonly int[] Table = [1];
        public static readonly Box Holder = new();
        public static readonly Sealed Shallow = new();
        [ThreadStatic]
        public static int PerThread;
        public const int Limit = 3;
        public static readonly string FixedName = "x";
        public static readonly ImmutableArray<int> FixedTable = [1];
        public static readonly Fixed FixedHolder = new(2);
        public static readonly System.Numerics.Vector3 Point = new(1, 2, 3);
    }

    private sealed class Box
    {
        public int Value;
    }

    private sealed class Sealed
    {
        public readonly Box Inner = new();
    }

    private sealed class Fixed(int value)
    {
        public int Value { get; } = value;
    }
#pragma warning restore IDE0044, CA2211, CS0649
}
