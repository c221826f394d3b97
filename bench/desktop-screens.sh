#!/usr/bin/env bash
# Times (or photographs) every screen of the desktop build at one window size, each from a data folder
# left by one first run (the first-run quality, low), under its own Xvfb server.
#   bench/desktop-screens.sh bench 1280x720 [FRAMES]     median / p99 and the floor of the same run
#   bench/desktop-screens.sh shot 1280x720 OUTDIR        one PNG per screen
# SCREENS="menu scoped" limits the run to those screens.
set -euo pipefail
mode=${1:?bench or shot}
size=${2:-1280x720}
arg3=${3:-}
root=$(cd "$(dirname "$0")/.." && pwd)
dll=${LONGSHOT_DLL:-$root/src/Longshot.Desktop/bin/Release/net10.0/longshot.dll}
[ -f "$dll" ] || { echo "build first: dotnet build Longshot.slnx -c Release" >&2; exit 1; }

declare -A script=(
  [loader]="--scene 0 --probe-url http://127.0.0.1:9/"  # a probe that is refused: the loader waits at its bar
  [menu]="--offline --scene 2 --click BonusClose@30"
  [missionlist]="--offline --scene 2 --click BonusClose@30 --click PlayButton@90 --click Chapter1@120"
  [gunshop]="--offline --scene 2 --click BonusClose@30 --click PlayButton@90 --click Chapter1@120 --click Level1GunShop@150"
  [mission3]="--offline --mission 3 --click MissionStartButton@420"
  [mission30]="--offline --mission 30 --click MissionStartButton@420"
  [scoped]="--offline --mission 3 --click MissionStartButton@420 --mouse wheel:4@700"
  [killcam]="--offline --dev --mission 3 --click MissionStartButton@420 --key L@700"
  [armory]="--offline --scene 2 --click BonusClose@30 --click ArmoryButton@90"
  [showroom]="--offline --scene 4"
  [city2m1]="--offline --scene 3 --mission 1 --click MissionStartButton@420"
  [city2m24]="--offline --scene 3 --mission 24 --click MissionStartButton@420"
  [city2scoped]="--offline --scene 3 --mission 5 --click MissionStartButton@420 --mouse right@600"
  [controls]="--offline --scene 2 --click BonusClose@30 --click SettingsButton@90 --click ControlsButton@150"
  [replay2]="--offline --dev --scene 3 --mission 5 --click MissionStartButton@420 --key L@700 --click RateNoButton@1990 --click ReplayButton@2030"
)
order="loader menu missionlist gunshop mission3 mission30 scoped killcam armory showroom city2m1 city2m24 city2scoped controls replay2"
# the kill cam lasts a few seconds: time its flight, not the panel after it
declare -A frames=([killcam]=150 [replay2]=200)
# screenshots: frames after the last scripted one (the missions fade in after the start)
declare -A settle=([mission3]=280 [mission30]=280 [city2m1]=280 [city2m24]=280)

# one game run under its own X server; a server that did not come up in time (a busy machine) is tried again
xrun() {
  local try
  for try in 1 2 3; do
    if xvfb-run -n $((RANDOM % 900 + 100)) -s "-screen 0 ${size}x24" dotnet "$dll" "$@"; then return 0; fi
    sleep 1
  done
  return 1
}

first=$(mktemp -d)
xrun --offline --ads none --data-dir "$first" --frames 120 >/dev/null 2>&1
# then the welcome gift claimed, as a player does on his first visit to the menu
xrun --offline --ads none --data-dir "$first" --scene 2 \
  --click ClaimButton@40 --click RewardOk@80 --key Escape@120 --frames 160 >/dev/null 2>&1

echo "# $(date -u +%FT%TZ) $size load: $(uptime | sed 's/.*load average: //')"
for s in ${SCREENS:-$order}; do
  dir=$(mktemp -d)
  cp "$first"/prefs.db "$dir"/
  if [ "$mode" = shot ]; then
    out=${arg3:?output folder}
    last=$(grep -o '@[0-9]*' <<<"${script[$s]}" | tr -d @ | sort -n | tail -1 || true)
    xrun --ads none --seed 7 --data-dir "$dir" \
      --window "$size" ${script[$s]} --screenshot "$out/$s.png" --frames $((${last:-0} + ${settle[$s]:-90})) >/dev/null 2>&1 || echo "$s: failed" >&2
  else
    n=${frames[$s]:-${arg3:-1800}}
    line=$(xrun --ads none --seed 7 --data-dir "$dir" \
      --window "$size" ${script[$s]} --bench-frames "$n" 2>/dev/null | grep 'longshot bench' | sed 's/longshot bench: //' || echo "failed")
    printf '%-12s %s\n' "$s" "$(sed -n 1p <<<"$line")"
    sed -n '2,$p' <<<"$line" | sed 's/^/             /'
  fi
  rm -rf "$dir"
done
rm -rf "$first"
