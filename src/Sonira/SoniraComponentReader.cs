/*
 * Turns one JSON object of the catalog into a component, choosing the class by the "type" field.
 * The reader passed in fetches the typed fields and builds the exceptions, while the location
 * string is handed along so that a failure can say where it arose. Checks run from the outside in:
 * the element must be an object, then have a type, then name a known kind.
 */
using System.Numerics;
using System.Text.Json;
using Quorvex.Sonira.Component;

namespace Quorvex.Sonira;

/// <summary>Reads one named component asset of the catalog's JSON form.</summary>
internal static class SoniraComponentReader
{
    public static SoniraComponent Read(JsonElement c, SoniraDatabaseReader r, string where)
    {
        if (c.ValueKind != JsonValueKind.Object) throw r.Fail(where, "(entry)", "must be an object");
        string type = r.String(c, where, "type", null) ?? throw r.Fail(where, "type", "is missing");
        // The catalog's type strings are matched against class names through nameof, so renaming a
        // component class also changes what the catalog must say. A new component kind needs its
        // own arm here, or it is rejected as unknown.
        SoniraComponent component = type switch
        {
            nameof(FadeSetter) => new FadeSetter
            {
                fadeMode = r.Enum(c, where, "fadeMode", FadeMode.None, "이 구성 요소를 쓰는 소스는 설정할 때 오류가 납니다."),
                fadeDuration = r.Number(c, where, "fadeDuration", 0f),
            },
            nameof(PitchRandomizer) => new PitchRandomizer { max = r.Number(c, where, "max", 1.1f), min = r.Number(c, where, "min", 0.9f) },
            nameof(PitchSetter) => new PitchSetter { pitch = r.Number(c, where, "pitch", 0f) },
            nameof(PitchVariator) => new PitchVariator
            {
                pitchIncrease = r.Number(c, where, "pitchIncrease", 0.1f),
                maxCount = (int)r.Number(c, where, "maxCount", 10f, integer: true),
                expireTimeSeconds = r.Number(c, where, "expireTimeSeconds", 1f),
            },
            nameof(PositionSetter) => new PositionSetter
            {
                position = new Vector3(r.Number(c, where, "x", 0f), r.Number(c, where, "y", 0f), r.Number(c, where, "z", 0f)),
            },
            nameof(VolumnRandomizer) => new VolumnRandomizer { max = r.Number(c, where, "max", 1f), min = r.Number(c, where, "min", 0f) },
            _ => throw r.Fail(where, "type", "'" + type + "' is not a component kind"),
        };
        // Replaces the name set by the base constructor; an entry without a name of its own goes
        // by its type.
        component.Name = r.String(c, where, "name", type) ?? type;
        return component;
    }
}
