namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The enemy template ids that waves may name; the stage catalog is checked against them.</summary>
public static class EnemyIds
{
    public const string FISH = "fish";
    public const string FLYING_FISH = "flyingfish";
    public const string LOACH = "loach";
    public const string MARLIN = "marlin";
    public const string OCTOPUS = "octopus";
    public const string SEA_SHELL = "seashell";
    public const string ANCHOVY = "anchovy";
    public const string BLOW_FISH = "blowfish";

    public static readonly string[] ALL = [FISH, FLYING_FISH, LOACH, MARLIN, OCTOPUS, SEA_SHELL, ANCHOVY, BLOW_FISH];

    public static bool IsKnown(string? id) => id is not null && Array.IndexOf(ALL, id) >= 0;
}
