using System.Runtime.CompilerServices;
using Quorvex.Sonira.FadeAction;
using Tideshot.Platform;

namespace Quorvex.Sonira;

/// <summary>
/// The library keeps process-wide state made at first use. This puts all of it back in one step (pool
/// root destroyed, pool, registry, settings, action cache, catalog and library registry emptied) so a
/// fresh world, and each test, starts clean.
/// </summary>
internal static class SoniraRuntime
{
    // The registry must be subscribed before any source can enable, even when the host forgets the
    // start-up hook; registering the reset here also makes every host's reset reach the library.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OnModuleLoad()
    {
        StaticState.Register(Reset);
        SoniraController.Initialize();
    }

    internal static void Reset()
    {
        SoniraPool.ResetState();
        SoniraController.ResetState();
        SoniraSource.ClearEvents();
        SoniraSettings.ResetState();
        PlayActionFactory.ResetState();
        SoniraDatabase.ResetState();
        SoniraSourceSelector.ResetState();
        SoniraController.Initialize();
    }
}
