/*
 * CatalogLoader joins the folder to the content root and CatalogReader adds the file name, which
 * also labels that catalog's load errors.
 */
namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The catalog files inside the content folder's catalog directory.</summary>
public static class CatalogFiles
{
    public const string FOLDER = "catalogs";
    public const string STAGES = "stages.json";
    public const string GUNS = "guns.json";
    public const string GUN_UPGRADES = "gun_upgrades.json";
    public const string BUSES = "buses.json";
    public const string CHESTS = "chests.json";
    public const string THEMES = "background_themes.json";
}
