#!/usr/bin/env bash
# Sets up what the project needs, only where it is missing: Debian packages, then NuGet packages.
set -euo pipefail
cd "$(dirname "$0")/.."

packages=(ffmpeg xvfb xauth libgl1-mesa-dri libglx-mesa0 fonts-dejavu-core fonts-dejavu-extra fonts-noto-cjk fonts-tlwg-loma-ttf timgm6mb-soundfont libvlc5 vlc-plugin-base zbar-tools libharfbuzz-bin)

echo "bootstrap: checking the Debian packages" >&2
missing=()
for p in "${packages[@]}"; do
  if ! dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed"; then
    missing+=("$p")
  fi
done

if [ ${#missing[@]} -gt 0 ]; then
  echo "bootstrap: installing ${missing[*]}" >&2
  if [ "$(id -u)" -eq 0 ]; then
    apt_cmd=(apt-get)
  elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then
    apt_cmd=(sudo apt-get)
  else
    echo "bootstrap: these Debian packages are missing and I cannot install them without root:" >&2
    echo "  sudo apt-get update && sudo apt-get install -y ${missing[*]}" >&2
    exit 1
  fi
  export DEBIAN_FRONTEND=noninteractive
  "${apt_cmd[@]}" update -q >/dev/null
  "${apt_cmd[@]}" install -y -q --no-install-recommends "${missing[@]}" >/dev/null
fi

if ! command -v dotnet >/dev/null 2>&1; then
  echo "bootstrap: the .NET SDK (dotnet) is not on PATH; install .NET 10 first." >&2
  exit 1
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
echo "bootstrap: restoring the NuGet packages" >&2
dotnet restore BravikWorld.sln -v q >/dev/null
