#!/usr/bin/env bash
# Builds the archives players download, one per platform, from one command:
#   DeucesWild-linux-x64.tar.gz   the game folder with a menu entry and its icon
#   DeucesWild-win-x64.zip        the game folder; the executable carries the icon
#   DeucesWild-osx-<arch>.app     a macOS application bundle, also packed as .app.tar.gz
# Usage: packaging/package.sh [OUT_DIR] [PLATFORM ...]   (default: out/packages, every platform)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=$(mkdir -p "${1:-$root/out/packages}" && cd "${1:-$root/out/packages}" && pwd)
shift || true
platforms=("$@")
if [ ${#platforms[@]} -eq 0 ]; then
    platforms=(linux-x64 win-x64 osx-arm64 osx-x64)
fi
version=${VERSION:-1.0.0}
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT

publish() { # RID FOLDER
    dotnet publish "$root/src/Desktop" -c Release -r "$1" -o "$2" --nologo -v quiet
}

for rid in "${platforms[@]}"; do
    echo "$rid:"
    case "$rid" in
        linux-*)
            folder="$stage/$rid/DeucesWild"
            publish "$rid" "$folder"
            cp "$root/packaging/DeucesWild.desktop" "$root/packaging/DeucesWild.png" "$folder/"
            install -m 755 "$root/packaging/install-menu-entry.sh" "$folder/"
            tar -C "$stage/$rid" -czf "$out/DeucesWild-$rid.tar.gz" DeucesWild
            ls -l "$out/DeucesWild-$rid.tar.gz"
            ;;
        win-*)
            folder="$stage/$rid/DeucesWild"
            publish "$rid" "$folder"
            rm -f "$out/DeucesWild-$rid.zip"
            (cd "$stage/$rid" && python3 -m zipfile -c "$out/DeucesWild-$rid.zip" DeucesWild)
            ls -l "$out/DeucesWild-$rid.zip"
            ;;
        osx-*)
            app="$out/DeucesWild-$rid.app"
            rm -rf "$app"
            # The game finds its assets beside its executable, so the whole build goes in MacOS/.
            publish "$rid" "$app/Contents/MacOS"
            mkdir -p "$app/Contents/Resources"
            cp "$root/packaging/DeucesWild.icns" "$app/Contents/Resources/"
            sed "s|VERSION|$version|g" "$root/packaging/Info.plist" > "$app/Contents/Info.plist"
            printf 'APPL????' > "$app/Contents/PkgInfo"
            # Packed with tar, which keeps the executable's permission bits; a zip made here would not.
            tar -C "$out" -czf "$app.tar.gz" "$(basename "$app")"
            ls -ld "$app"; ls -l "$app.tar.gz"
            ;;
        *)
            echo "unknown platform '$rid' (linux-*, win-*, osx-*)" >&2
            exit 2
            ;;
    esac
done
