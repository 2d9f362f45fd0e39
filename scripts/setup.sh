# Sourced by the scripts in the repository's root: moves there and offers `require`, which installs what is missing.
# shellcheck shell=bash

cd "$(dirname "${BASH_SOURCE[0]}")/.." || exit 1
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# The SDK aborts without ICU, whose package has another name in every release. Nothing here needs it.
export DOTNET_SYSTEM_GLOBALIZATION_INVARIANT=1

# Debian's names for OpenGL, the X libraries that the window loads, fontconfig and the game's faces. The
# certificates bring OpenSSL with them; the SDK needs both to restore.
GAME_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  fontconfig fonts-mplus fonts-roboto-unhinted ca-certificates)
VIRTUAL_SCREEN_PACKAGES=(xvfb xauth)

if ! command -v dotnet >/dev/null; then
  echo "Tornelo needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# require PACKAGE...
require() {
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    # Other systems name their packages differently, so there is nothing to check against.
    if [ "$(uname)" = Linux ]; then
      echo "No apt here. Should anything be missing, install this system's equivalents of: $*" >&2
    fi
    return
  fi

  local package missing=()
  for package in "$@"; do
    dpkg-query -W -f '${db:Status-Status}\n' "$package" 2>/dev/null | grep -x installed >/dev/null ||
      missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" -ne 0 ]; then
    echo "Some packages are missing. Install them with: sudo apt-get install ${missing[*]}" >&2
    exit 1
  fi
  echo "Installing missing packages: ${missing[*]}" >&2
  # One unreachable source fails the update, though the others may well hold what is needed.
  apt-get update -qq >&2 || true
  DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# build PROJECT: a Release build that prints only when it fails.
build() {
  local output
  output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || {
    echo "$output" >&2
    return 1
  }
}

# on_virtual_screen COMMAND...
on_virtual_screen() {
  xvfb-run --auto-servernum --server-args '-screen 0 1600x1422x24 -noreset' "$@"
}
