#!/usr/bin/env bash
# Ten minutes (or $1) of the game in a window on a virtual display, its resident size every 30 s.
#   bench/Soak/soak-window.sh [minutes] [--game]
# Without --game the soak player plays (taps, bosses, screens) and prints its own table; with
# --game the game itself runs untouched and this script reads /proc/PID/status for it.
# DISPLAYNUM picks the virtual display (default 106); LIBGL_ALWAYS_SOFTWARE=1 is set.
set -euo pipefail
minutes=${1:-10}
cd "$(dirname "$0")/../.."
export LIBGL_ALWAYS_SOFTWARE=1
display=${DISPLAYNUM:-106}
screen="-screen 0 1280x1024x24"
if [[ "${2:-}" != "--game" ]]; then
    dotnet build bench/Soak -c Release -v q -nologo >/dev/null
    exec xvfb-run -n "$display" -s "$screen" dotnet bench/Soak/bin/Release/net10.0/Soak.dll "$minutes" --window
fi
dotnet build src/Game -c Release -v q -nologo >/dev/null
data=$(mktemp -d /tmp/wuxia-soak-window-XXXXXX)
xvfb-run -n "$display" -s "$screen" src/Game/bin/Release/net10.0/Wuxia --data "$data" >/dev/null 2>&1 &
runner=$!
trap 'kill "$game" 2>/dev/null || true; wait "$runner" 2>/dev/null || true; rm -rf "$data"' EXIT
game=""
for _ in $(seq 100); do
    game=$(pgrep -P "$runner" -x Wuxia || true)
    [[ -n "$game" ]] && break
    sleep 0.1
done
[[ -n "$game" ]] || { echo "the game did not start" >&2; exit 1; }
echo "second  residentMB"
start=$SECONDS
for ((sample = 0; sample <= minutes * 2; sample++)); do
    (( sample == 0 )) || sleep 30
    [[ -r /proc/$game/status ]] || { echo "the game ended early" >&2; exit 1; }
    rss=$(awk '/^VmRSS:/ {printf "%.1f", $2 / 1024}' "/proc/$game/status")
    echo "$((SECONDS - start))  $rss"
done
