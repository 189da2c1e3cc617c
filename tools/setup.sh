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

# The executable as ./play runs it and bench/run times it: published ahead-of-time compiled
# (ReadyToRun), so a start spends little of its time in the JIT. The first publish fetches the
# compiler package through dotnet restore; without it, the plain build runs instead (JIT only).
TIDESHOT_EXE_DIR=src/Tideshot.Desktop/bin/Release/net10.0/publish
TIDESHOT_PLAIN_EXE_DIR=src/Tideshot.Desktop/bin/Release/net10.0

# Publishes (or, failing that, builds) the desktop executable; sets TIDESHOT_EXE to the one to run.
tideshot_publish_desktop() {
  local rid
  case "$(uname -m)" in
    aarch64|arm64) rid=linux-arm64 ;;
    *) rid=linux-x64 ;;
  esac
  if dotnet publish src/Tideshot.Desktop -c Release -r "$rid" -o "$TIDESHOT_EXE_DIR" \
      --verbosity quiet -nologo -clp:ErrorsOnly; then
    TIDESHOT_EXE=$TIDESHOT_EXE_DIR/Tideshot
    return 0
  fi
  echo "setup: the ahead-of-time publish failed; using the plain build"
  dotnet build src/Tideshot.Desktop -c Release --verbosity quiet -nologo -clp:ErrorsOnly || return 1
  TIDESHOT_EXE=$TIDESHOT_PLAIN_EXE_DIR/Tideshot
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
