#!/usr/bin/env bash
# Makes the game's self-contained linux-x64 folder (the .NET runtime included, so it runs without the SDK):
# dist/BravikWorld-linux-x64, or the folder given. Needs the .NET SDK and the Debian packages the game ships files of.
set -euo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
out="$(realpath -m "${1:-$here/dist/BravikWorld-linux-x64}")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

if ! command -v dotnet >/dev/null 2>&1; then
  echo "publish: the .NET SDK (dotnet) is not on PATH; install .NET 10 first." >&2
  exit 1
fi

echo "publish: building the game with its runtime into $out (a few minutes)" >&2
rm -rf "$out"
dotnet publish "$here/src/App/App.csproj" -c Release -r linux-x64 --self-contained true -p:PublishReadyToRun=true \
  -o "$out" -v q --nologo -clp:ErrorsOnly

echo "publish: adding the licences" >&2
cp "$here/LICENSE" "$here/THIRD-PARTY-NOTICES.md" "$out/"
mkdir -p "$out/licenses"
for package in timgm6mb-soundfont fonts-dejavu-core fonts-tlwg-loma-ttf fonts-noto-cjk; do
  cp "/usr/share/doc/$package/copyright" "$out/licenses/$package.copyright"
done
cp /usr/share/common-licenses/GPL-2 /usr/share/common-licenses/LGPL-2.1 "$out/licenses/"

echo "publish: adding the icon and the desktop entry" >&2
cp "$here/packaging/linux/bravikworld.svg" "$out/bravikworld.svg"
# A desktop entry names its program and icon by absolute path: this one points into the folder as it is now.
sed -e "s|@FOLDER@|$out|g" "$here/packaging/linux/bravikworld.desktop.in" > "$out/bravikworld.desktop"
chmod +x "$out/BravikWorld.App" "$out/bravikworld.desktop"

echo "publish: done. Start $out/BravikWorld.App, or add the game to the desktop's menu with" >&2
echo "  cp $out/bravikworld.desktop ~/.local/share/applications/" >&2
