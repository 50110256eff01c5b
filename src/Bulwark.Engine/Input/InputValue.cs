using System.Numerics;
using System.Runtime.CompilerServices;

namespace Bulwark.Engine.Input;

/// <summary>
/// A control's value without boxing: up to four floats tagged with their kind. Buttons and axes use X, vectors X..Z,
/// rotations all four.
/// </summary>
public readonly struct InputValue : IEquatable<InputValue>
{
    /// <summary>Magnitude at or above which a control counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    private readonly Vector4 _raw;

    private InputValue(InputControlType type, Vector4 raw)
    {
        Type = type;
        _raw = raw;
    }

    public InputControlType Type { get; }

    public static InputValue FromButton(bool pressed) => new(InputControlType.Button, new Vector4(pressed ? 1f : 0f, 0f, 0f, 0f));

    public static InputValue FromAxis(float value) => new(InputControlType.Axis, new Vector4(value, 0f, 0f, 0f));

    public static InputValue FromVector2(Vector2 value) => new(InputControlType.Vector2, new Vector4(value, 0f, 0f));

    public static InputValue FromVector3(Vector3 value) => new(InputControlType.Vector3, new Vector4(value, 0f));

    public static InputValue FromQuaternion(Quaternion value) => new(InputControlType.Quaternion, new Vector4(value.X, value.Y, value.Z, value.W));

    /// <summary>The value at rest of a control of <paramref name="type"/>: released, zero, or no rotation.</summary>
    public static InputValue Default(InputControlType type) =>
        type == InputControlType.Quaternion ? FromQuaternion(System.Numerics.Quaternion.Identity) : new InputValue(type, Vector4.Zero);

    /// <summary>How far the control is pushed: 0 at rest; a rotation's magnitude is its angle from rest in radians.</summary>
    public float Magnitude => Type switch
    {
        InputControlType.Button or InputControlType.Axis => MathF.Abs(_raw.X),
        InputControlType.Vector2 or InputControlType.Vector3 => _raw.Length(),
        InputControlType.Quaternion => 2f * MathF.Acos(Math.Clamp(MathF.Abs(_raw.W), 0f, 1f)),
        _ => 0f,
    };

    public bool IsPressed => Magnitude >= PressPoint;

    public bool IsAtRest => Magnitude == 0f;

    /// <summary>
    /// Reads the value as <typeparamref name="T"/>: <see cref="float"/> (a vector's length for vectors),
    /// <see cref="bool"/> (pressed), <see cref="Vector2"/>, <see cref="Vector3"/> or <see cref="Quaternion"/>.
    /// </summary>
    public T Read<T>() where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            float value = Type is InputControlType.Button or InputControlType.Axis ? _raw.X : Magnitude;
            return Unsafe.As<float, T>(ref value);
        }
        if (typeof(T) == typeof(bool))
        {
            bool value = IsPressed;
            return Unsafe.As<bool, T>(ref value);
        }
        if (typeof(T) == typeof(Vector2) && Type is InputControlType.Vector2 or InputControlType.Vector3)
        {
            var value = new Vector2(_raw.X, _raw.Y);
            return Unsafe.As<Vector2, T>(ref value);
        }
        if (typeof(T) == typeof(Vector3) && Type is InputControlType.Vector2 or InputControlType.Vector3)
        {
            var value = new Vector3(_raw.X, _raw.Y, _raw.Z);
            return Unsafe.As<Vector3, T>(ref value);
        }
        if (typeof(T) == typeof(Quaternion) && Type == InputControlType.Quaternion)
        {
            var value = new Quaternion(_raw.X, _raw.Y, _raw.Z, _raw.W);
            return Unsafe.As<Quaternion, T>(ref value);
        }
        throw new InvalidOperationException($"cannot read a {Type} input value as {typeof(T).Name}");
    }

    public bool Equals(InputValue other) => Type == other.Type && _raw == other._raw;

    public override bool Equals(object? obj) => obj is InputValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Type, _raw);

    public static bool operator ==(InputValue left, InputValue right) => left.Equals(right);

    public static bool operator !=(InputValue left, InputValue right) => !left.Equals(right);

    public override string ToString() => Type switch
    {
        InputControlType.Button or InputControlType.Axis => _raw.X.ToString(System.Globalization.CultureInfo.InvariantCulture),
        InputControlType.Vector2 => new Vector2(_raw.X, _raw.Y).ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => _raw.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
    };
}
