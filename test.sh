#!/usr/bin/env bash
# Checks the format, builds, runs the tests, and plays the game with and without a real window.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 ALSOFT_DRIVERS=null

step() { printf '\n== %s (%d s)\n' "$1" "$SECONDS"; }
playtest=(dotnet artifacts/bin/Sobremesa.Playtest/release/Sobremesa.Playtest.dll)
in_window() { xvfb-run --auto-servernum --server-args="-screen 0 1280x720x24" "$@"; }

packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0)
if command -v apt-get >/dev/null && ! dpkg --status "${packages[@]}" >/dev/null 2>&1; then
  step "Installing what the window checks need"
  as_root=$([ "$(id -u)" = 0 ] || echo sudo)
  $as_root apt-get update -qq
  $as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
fi

step "Format"
dotnet format whitespace --folder --include src tools tests --verify-no-changes

step "Build"
dotnet build -c Release -v quiet

step "Tests"
dotnet test -c Release --no-build

new_game=$(mktemp -d) played=$(mktemp -d)
trap 'rm -rf "$new_game" "$played"' EXIT

step "Ten days of good play, and some bad"
"${playtest[@]}" campaign --days 10 --data-dir "$played"
"${playtest[@]}" monkey --steps 20000

step "Killed while it saves"
"${playtest[@]}" crash --rounds 10

step "Two computers, two processes, saving into one cloud folder at the same moment"
"${playtest[@]}" race --rounds 40

step "The program itself, from its loading screen to the street, on a new game and on the ten days played"
# The café scene has started once its advertisements have loaded; the played game must still be on its day.
to_the_street() {
  local day; day=$(cat "$1"/save/dia 2>/dev/null || true)
  in_window bash -c '
    dotnet artifacts/bin/Sobremesa.Desktop/release/Sobremesa.Desktop.dll --data-dir "$0" --unattended &
    for _ in $(seq 300); do grep -qs "Rewarded ad loaded" "$0"/game.log && break; sleep 0.2; done
    sleep 1
    kill $! && grep -qs "Rewarded ad loaded" "$0"/game.log && ! grep unhandled "$0"/game.log' "$1"
  [ -e "$1"/save/PrimeraVersion ] && [ "$(cat "$1"/save/dia 2>/dev/null || true)" = "$day" ]
}
to_the_street "$new_game"
to_the_street "$played"

step "Day 1, by real clicks in a real window"
in_window "${playtest[@]}" window

step "Every screen, in a real window"
in_window "${playtest[@]}" tour --out artifacts/tour

step "All is well"
