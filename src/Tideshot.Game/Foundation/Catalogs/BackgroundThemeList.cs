namespace Tideshot.Game.Foundation.Catalogs;

/// <summary>The authored form of the theme file: a list of themes.</summary>
internal sealed class BackgroundThemeList
{
    public List<BackgroundThemeSO> themes = new();
}
