#!/usr/bin/env bash
# Installs what building, testing and playing need on a fresh Debian machine. Sourced by ./play, ./test and ./bench.

tideshot_need_packages() {
  local missing=()
  local pkg
  for pkg in "$@"; do
    dpkg -s "$pkg" >/dev/null 2>&1 || missing+=("$pkg")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "setup: installing ${missing[*]}"
    if ! DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/tmp/tideshot-apt.log 2>&1; then
      apt-get update -qq >/tmp/tideshot-apt.log 2>&1 || true
      DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >>/tmp/tideshot-apt.log 2>&1 \
        || echo "setup: apt-get could not install ${missing[*]} (see /tmp/tideshot-apt.log)"
    fi
  else
    echo "setup: missing packages; run: sudo apt-get install -y ${missing[*]}"
  fi
}

tideshot_setup() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "setup: the .NET 10 SDK is required (dotnet was not found on PATH)"
    echo "setup: on Debian: sudo apt-get install -y dotnet-sdk-10.0 (from the distribution's .NET packages)"
    return 1
  fi
  # Hangul font, virtual screen, and the libraries the window and sound card are opened with.
  tideshot_need_packages fonts-nanum fontconfig xvfb xauth libgl1 libgl1-mesa-dri libx11-6 libxrandr2 \
    libxi6 libxcursor1 libxinerama1 libasound2 x11-apps
  export DOTNET_CLI_TELEMETRY_OPTOUT=1
  export DOTNET_NOLOGO=1
  export DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
  return 0
}

# The executable as ./play runs it and bench/run times it: published as one native executable
# (native AOT), so a start loads no IL, runs no JIT and maps only the code the game uses. The first
# publish fetches the compiler package through dotnet restore and links with the C toolchain (clang);
# without them, the plain build runs instead (JIT only).
TIDESHOT_EXE_DIR=src/Tideshot.Desktop/bin/Release/net10.0/publish
TIDESHOT_PLAIN_EXE_DIR=src/Tideshot.Desktop/bin/Release/net10.0

# What the desktop executable is made from; a publish stays good until one of them changes.
TIDESHOT_PUBLISH_INPUTS=(src content Directory.Build.props BannedSymbols.txt BannedSymbols.Console.txt .editorconfig tools/setup.sh)
# Marks a publish that succeeded; its time is when that publish began, so an edit made during it counts as newer.
TIDESHOT_PUBLISH_STAMP=.published

tideshot_rid() {
  case "$(uname -m)" in
    aarch64|arm64) echo linux-arm64 ;;
    *) echo linux-x64 ;;
  esac
}

# True when STAMP exists, names this machine's runtime, and no INPUT (file or folder; bin/ and obj/
# left out) changed after it. A folder's time moves when an entry is added, removed or renamed, so a
# deleted source file counts as a change too.
tideshot_up_to_date() {
  local stamp=$1; shift
  [ -f "$stamp" ] && [ "$(cat "$stamp" 2>/dev/null)" = "$(tideshot_rid)" ] || return 1
  local newer
  newer=$(find "$@" \( -type d \( -name bin -o -name obj \) \) -prune -o -newer "$stamp" -print -quit 2>/dev/null) || return 1
  [ -z "$newer" ]
}

# Publishes PROJECT as a native executable into DIR unless the publish there is newer than every
# INPUT; returns non-zero when the publish fails.
tideshot_publish() {
  local project=$1 dir=$2; shift 2
  local stamp=$dir/$TIDESHOT_PUBLISH_STAMP
  tideshot_up_to_date "$stamp" "$@" && return 0
  # The native linker step; the compression libraries it links come with the compiler package.
  tideshot_need_packages clang
  local started
  started=$(mktemp) || return 1
  tideshot_rid >"$started"
  rm -f "$stamp"
  if dotnet publish "$project" -c Release -r "$(tideshot_rid)" -o "$dir" --verbosity quiet -nologo -clp:ErrorsOnly; then
    mv -f "$started" "$stamp"
    return 0
  fi
  rm -f "$started"
  return 1
}

# Publishes (or, failing that, builds) the desktop executable; sets TIDESHOT_EXE to the one to run.
tideshot_publish_desktop() {
  if tideshot_publish src/Tideshot.Desktop "$TIDESHOT_EXE_DIR" "${TIDESHOT_PUBLISH_INPUTS[@]}"; then
    TIDESHOT_EXE=$TIDESHOT_EXE_DIR/Tideshot
    tideshot_bake_sprites "$TIDESHOT_EXE_DIR" "$TIDESHOT_EXE"
    tideshot_compile_shaders "$TIDESHOT_EXE_DIR" "$TIDESHOT_EXE"
    return 0
  fi
  echo "setup: the native publish failed; using the plain build"
  dotnet build src/Tideshot.Desktop -c Release --verbosity quiet -nologo -clp:ErrorsOnly || return 1
  TIDESHOT_EXE=$TIDESHOT_PLAIN_EXE_DIR/Tideshot
}

# Paints every sprite of the game published in DIR into DIR/sprites.pack, which that executable reads
# instead of painting its art as scenes open (PublishedSprites). Done once per publish; a failed or
# missing pack only means the game paints its sprites itself.
tideshot_bake_sprites() {
  local dir=$1 exe=$2
  local pack=$dir/sprites.pack
  [ -f "$pack" ] && ! [ "$dir/$TIDESHOT_PUBLISH_STAMP" -nt "$pack" ] && return 0
  local home
  home=$(mktemp -d) || return 0
  if ! HOME=$home XDG_DATA_HOME=$home/data XDG_CACHE_HOME=$home/cache XDG_CONFIG_HOME=$home/config \
    "$exe" --bake-sprites >"$home/bake.log" 2>&1; then
    echo "setup: painting the sprites ahead failed; the game paints them as it meets them"
    rm -f "$pack"
  fi
  rm -rf "$home"
}

# The scenes the published game's shaders are compiled for, and how long each is run for it.
TIDESHOT_SHADER_SCENES=(Title Lobby InGame)
TIDESHOT_SHADER_FRAMES=180

# Runs each scene of the game published in DIR once on a virtual screen with the GL driver's shader
# cache in DIR/shader-cache, where the game looks for it (ShaderCache): the software renderer's shaders
# are then compiled once per publish (or change of tools/virtual-screen.env) instead of in a new
# player's first frames. Skipped when the game will be drawn on a real display. A failed run leaves the
# cache unmarked, so the next start tries again. Each run has a home of its own, so no save or setting
# of the player's is read or written.
tideshot_compile_shaders() {
  local dir=$1 exe=$2
  local cache=$dir/shader-cache
  local marker=$cache/.compiled
  [ -f "$marker" ] && ! [ "$dir/$TIDESHOT_PUBLISH_STAMP" -nt "$marker" ] && ! [ tools/virtual-screen.env -nt "$marker" ] && return 0
  command -v xvfb-run >/dev/null 2>&1 || return 0
  # On a real display the game draws with that display's driver, which keeps a cache of its own.
  if [ -n "${DISPLAY:-}${WAYLAND_DISPLAY:-}" ] && ! tideshot_display_is_virtual; then return 0; fi
  local home scene failed=0
  home=$(mktemp -d) || return 0
  mkdir -p "$cache"
  for scene in "${TIDESHOT_SHADER_SCENES[@]}"; do
    (
      tideshot_virtual_screen_env
      export HOME=$home XDG_DATA_HOME=$home/data XDG_CACHE_HOME=$home/cache XDG_CONFIG_HOME=$home/config
      export MESA_SHADER_CACHE_DIR=$cache
      xvfb-run -a -s "-screen 0 1280x720x24" "$exe" --scene "$scene" --frames "$TIDESHOT_SHADER_FRAMES"
    ) >"$home/run.log" 2>&1 || failed=1
  done
  rm -rf "$home"
  if [ $failed -ne 0 ]; then
    echo "setup: compiling the shaders ahead failed; the game compiles them as it meets them"
    return 0
  fi
  touch "$marker"
}

# The benchmarks' bare Raylib-cs window, published as the game is; sets TIDESHOT_BARE_EXE.
TIDESHOT_BARE_EXE_DIR=bench/Tideshot.BareWindow/bin/Release/net10.0/publish
tideshot_publish_bare_window() {
  if tideshot_publish bench/Tideshot.BareWindow "$TIDESHOT_BARE_EXE_DIR" bench/Tideshot.BareWindow Directory.Build.props tools/setup.sh; then
    TIDESHOT_BARE_EXE=$TIDESHOT_BARE_EXE_DIR/Tideshot.BareWindow
    return 0
  fi
  echo "setup: the bare window's publish failed; using its plain build"
  dotnet build bench/Tideshot.BareWindow -c Release --verbosity quiet -nologo -clp:ErrorsOnly || return 1
  TIDESHOT_BARE_EXE=bench/Tideshot.BareWindow/bin/Release/net10.0/Tideshot.BareWindow
}

# True when DISPLAY names a local X server that is itself a virtual screen (Xvfb, as xvfb-run starts
# it), found through the lock file the server writes with its process id. Mesa draws there in software
# as on ./play's own virtual screen, so the same settings pay.
tideshot_display_is_virtual() {
  local display=${1:-${DISPLAY:-}}
  display=${display#unix}
  case "$display" in
    :[0-9]*) ;;
    *) return 1 ;;
  esac
  local number=${display#:}
  number=${number%%.*}
  local lock=${TIDESHOT_X_LOCK_DIR:-/tmp}/.X$number-lock
  [ -r "$lock" ] || return 1
  local pid
  pid=$(tr -dc '0-9' <"$lock")
  [ -n "$pid" ] && [ -r "/proc/$pid/comm" ] || return 1
  case "$(cat "/proc/$pid/comm")" in
    Xvfb|Xvnc) return 0 ;;
  esac
  return 1
}

# Exports the virtual screen's settings from tools/virtual-screen.env, keeping any the caller set.
tideshot_virtual_screen_env() {
  local line name
  while IFS= read -r line || [ -n "$line" ]; do
    case "$line" in ''|'#'*) continue ;; esac
    name=${line%%=*}
    [ -n "${!name+x}" ] || export "$line"
  done < tools/virtual-screen.env
}
