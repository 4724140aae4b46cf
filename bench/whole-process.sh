# Sourced by the whole-process benchmarks: the tools, a display, the bare window of the window
# library ($bare) and the game built as scripts/run builds it ($game_dll), a scratch folder ($work)
# and the number of rounds (the first argument, 3 by default).
source "$(dirname "${BASH_SOURCE[0]}")/../scripts/setup.sh"
source "$repo_root/scripts/xvfb.sh"
rounds="${1:-3}"

dotnet build "$repo_root/bench/BareWindow/BareWindow.csproj" -c Release --no-restore --verbosity quiet -nologo >/dev/null
bare="$repo_root/bench/BareWindow/bin/Release/net10.0/BareWindow.dll"
source "$repo_root/scripts/build-game.sh" >/dev/null

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
