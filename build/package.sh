#!/usr/bin/env bash
# Makes the downloads: one self-contained folder per platform (the .NET runtime inside, no SDK needed
# to start it) with the game's icon and a short text on how to start it, and an archive of each.
#
#   build/package.sh                 # Linux x64, Windows x64 and macOS arm64
#   build/package.sh linux-x64       # only the platforms named
#
# Folders and archives go to artifacts/ (or $OUT). A platform whose runtime pack the package source
# does not serve is reported by name and skipped; the script then ends with status 1.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

project=src/TurboGoal.Desktop/TurboGoal.Desktop.csproj
out=${OUT:-artifacts}
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild "$project" -getProperty:Version)
mkdir -p "$out"
failed=()

start_text() {
  local rid=$1
  cat <<TEXT
TurboGoal $version

Car football: drive, jump, fly and boost around a closed stadium and put the ball in the other goal.
This folder holds everything the game needs; nothing else has to be installed.

TEXT
  case $rid in
    linux-*) cat <<'TEXT'
Start it: open a terminal in this folder and run   ./TurboGoal
(or double-click TurboGoal in a file manager that runs programs).
It needs the OpenGL and X11 libraries a desktop already has; on a bare system:
  sudo apt-get install libgl1 libx11-6 libxcursor1 libxrandr2 libxinerama1 libxi6 libasound2 fonts-dejavu-core
TEXT
    ;;
    win-*) cat <<'TEXT'
Start it: double-click TurboGoal.exe. If Windows says it protected your PC, choose
"More info", then "Run anyway" (the program is not signed).
Started from Command Prompt or PowerShell, the options below print in that window. The
prompt may come back before the answer does; piping it waits:  TurboGoal.exe --help | more
TEXT
    ;;
    osx-*) cat <<'TEXT'
Start it: double-click TurboGoal.app (you may move it to Applications first).
The program is not signed, so the first time macOS refuses to open it. Either
Control-click TurboGoal.app, choose Open, then Open again; or choose "Open Anyway"
in System Settings > Privacy & Security; or run in Terminal, in this folder:
  xattr -dr com.apple.quarantine TurboGoal.app
TEXT
    ;;
  esac
  local program=./TurboGoal
  [[ $rid == win-* ]] && program=TurboGoal.exe
  [[ $rid == osx-* ]] && program=./TurboGoal.app/Contents/MacOS/TurboGoal
  cat <<TEXT

Options, from a terminal in this folder: $program --help
(for example --window-size 1600x900, --fullscreen, --version)
Settings, the log and saved matches are kept in the user's data folder
(Linux: ~/.local/share/TurboGoal, Windows: %LOCALAPPDATA%\\TurboGoal,
macOS: ~/Library/Application Support/TurboGoal);
delete that folder to start afresh.
TEXT
}

# The rest of a macOS application bundle round the published program: its description and its icon.
bundle() {
  local app=$1
  mkdir -p "$app/Contents/Resources"
  cp src/TurboGoal.Desktop/Assets/turbogoal.icns "$app/Contents/Resources/turbogoal.icns"
  cat >"$app/Contents/Info.plist" <<PLIST
<?xml version="1.0" encoding="UTF-8"?>
<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
<plist version="1.0">
<dict>
  <key>CFBundleName</key><string>TurboGoal</string>
  <key>CFBundleDisplayName</key><string>TurboGoal</string>
  <key>CFBundleIdentifier</key><string>org.turbogoal.game</string>
  <key>CFBundleExecutable</key><string>TurboGoal</string>
  <key>CFBundleIconFile</key><string>turbogoal</string>
  <key>CFBundlePackageType</key><string>APPL</string>
  <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
  <key>CFBundleShortVersionString</key><string>$version</string>
  <key>CFBundleVersion</key><string>$version</string>
  <key>LSApplicationCategoryType</key><string>public.app-category.sports-games</string>
  <key>NSHighResolutionCapable</key><true/>
</dict>
</plist>
PLIST
}

for rid in "${rids[@]}"; do
  name="TurboGoal-$version-$rid"
  dir="$out/$name"
  log="$out/$name.log"
  rm -rf "$dir"
  echo "== $rid"
  # macOS gets an application bundle: the program and everything beside it go in Contents/MacOS.
  program_dir=$dir
  [[ $rid == osx-* ]] && program_dir="$dir/TurboGoal.app/Contents/MacOS"
  if ! dotnet publish "$project" -c Release -r "$rid" --self-contained true \
      -p:DebugType=none -p:GenerateDocumentationFile=false -o "$program_dir" >"$log" 2>&1; then
    if grep -qE "NU1101|NU1102|NU1103|Microsoft\.NETCore\.App\.(Runtime|Host)|Microsoft\.AspNetCore\.App\.Runtime" "$log"; then
      echo "!! $rid: the .NET runtime pack for $rid is not served by the package source; no download for $rid." >&2
    else
      echo "!! $rid: the build failed; see $log" >&2
    fi
    grep -E "error" "$log" | sort -u | head -5 >&2 || true
    failed+=("$rid")
    continue
  fi
  start_text "$rid" >"$dir/HOW-TO-START.txt"
  # The runtime brings far more than the game loads; the native libraries of other platforms are not needed either.
  find "$program_dir/runtimes" -mindepth 1 -maxdepth 1 ! -name "$rid" -exec rm -rf {} + 2>/dev/null || true
  [[ $rid == osx-* ]] && bundle "$dir/TurboGoal.app"
  case $rid in
    win-*) (cd "$out" && rm -f "$name.zip" && zip -qr "$name.zip" "$name") ;;
    *) chmod +x "$program_dir/TurboGoal"; tar -C "$out" -czf "$out/$name.tar.gz" "$name" ;;
  esac
  rm -f "$log"
  echo "   $dir ($(du -sh "$dir" | cut -f1)), archive $(du -sh "$out/$name".* | cut -f1 | head -1)"
done

if [ ${#failed[@]} -gt 0 ]; then
  echo "No download for: ${failed[*]}" >&2
  exit 1
fi
