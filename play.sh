#!/usr/bin/env bash
# Installs what the machine lacks, builds the game and starts it. Options go to the game: try --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prepare.sh"

require_dotnet
install_missing "${game_packages[@]}"
build "$root/src/desktop"
exec dotnet "$root/artifacts/bin/Hairpin.Desktop/release/hairpin.dll" "$@"
