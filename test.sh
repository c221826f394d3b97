#!/usr/bin/env bash
# Runs every test: the engine, the game, and the desktop build's checks under Xvfb.
# On Debian or Ubuntu it first installs what those checks need when it is missing (apt-get as root,
# through sudo otherwise); LONGSHOT_SKIP_SCREENSHOT=1 leaves the desktop checks, and the install, out.
# Extra arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"

# the window, fonts and sound of the desktop build, the X server the checks run it under, and real
# cultures for the tests of stored dates (the game itself runs culture-free)
packages=(xvfb xauth libgl1-mesa-dri libglx-mesa0 libx11-6 libx11-xcb1 libxrandr2 libxinerama1 libxcursor1 libxi6
  libxxf86vm1 libasound2 fonts-dejavu-core libicu-dev)

missing() {
  command -v xvfb-run >/dev/null 2>&1 || return 0
  command -v xauth >/dev/null 2>&1 || return 0
  [ -e /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf ] || return 0
  local lib
  for lib in libicuuc.so libGL.so.1 libGLX_mesa.so.0 libX11.so.6 libX11-xcb.so.1 libXrandr.so.2 libXinerama.so.1 libXcursor.so.1 \
    libXi.so.6 libXxf86vm.so.1 libasound.so.2; do
    ldconfig -p 2>/dev/null | grep -q "$lib" || return 0
  done
  return 1
}

if [ "${LONGSHOT_SKIP_SCREENSHOT:-}" != "1" ] && missing; then
  if ! command -v apt-get >/dev/null 2>&1; then
    echo "test.sh: the desktop checks need Xvfb, Mesa, X11, ALSA and DejaVu fonts; install them with your package manager" \
      "(or set LONGSHOT_SKIP_SCREENSHOT=1 to leave those checks out)." >&2
    exit 1
  fi
  if [ "$(id -u)" -eq 0 ]; then as_root=()
  elif command -v sudo >/dev/null 2>&1; then as_root=(sudo)
  else
    echo "test.sh: not root and no sudo; as root run: apt-get install -y ${packages[*]}" >&2
    exit 1
  fi
  echo "test.sh: installing what the desktop checks need: ${packages[*]}"
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${packages[@]}" >/dev/null
fi

dotnet build Longshot.slnx -c Release -nologo -clp:ErrorsOnly
if [ "$#" -gt 0 ]; then
  exec dotnet test Longshot.slnx -c Release --no-build -nologo "$@"
fi

# Tests that run a runtime share process-wide state, so inside one process they run one at a time; the
# shards are separate processes, run at once. Each names the test classes or namespaces it runs (a
# trailing dot keeps a name from matching a longer one); the last takes everything the others do not
# name, so a new test is never missed. Balanced by the seconds each took in one process (in brackets,
# measured Jan 2027 on 15 cores; the last shard's share was about 13 s).
shards=(
  "MissionContent.City2MissionContentTests. MissionContent.IndustryMissionTests. MissionContent.OutpostMissionTests." # [12 + 1.5 + 1]
  "MissionContent.City2MissionScenarioTests. MissionContent.StreetMissionTests. MissionContent.MissionFailureCauseTests. MissionContent.BriefingTargetViewTests." # [8.5 + 3 + 1.5 + 1.5]
  "MissionContent.MissionContentTests. MissionContent.MissionScenarioTests."             # [8 + 6.5]
  "Services. Ads. Desktop. Menu. MissionContent.City2MissionAmbientTests. MissionContent.MissionAmbientTests." # [5 + 3 + 3.5 + 2.5 + 1 + 0.5]
  "Armory. Regions. Assists. KillCam. Shell."                                                 # [3.5 + 3.5 + 2.5 + 3.5 + 2]
)
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
rest=""
pids=()
run_shard() { # number, filter
  dotnet test tests/Longshot.Tests/Longshot.Tests.csproj -c Release --no-build -nologo --filter "$2" >"$logs/$1.log" 2>&1
}
for i in "${!shards[@]}"; do
  filter=""
  for name in ${shards[$i]}; do
    filter+="${filter:+|}FullyQualifiedName~Longshot.Tests.$name"
    rest+="${rest:+&}FullyQualifiedName!~Longshot.Tests.$name"
  done
  run_shard "$((i + 1))" "$filter" & pids+=($!)
done
last=$(( ${#shards[@]} + 1 ))
run_shard "$last" "$rest" & pids+=($!)

failed=0
codes=()
for i in "${!pids[@]}"; do
  if wait "${pids[$i]}"; then codes+=(0); else codes+=($?); failed=1; fi
done
for n in $(seq 1 "$last"); do
  echo "== shard $n: ${shards[$((n - 1))]:-everything else}"
  grep -v -e '^Test run for ' -e '^A total of 1 test files' "$logs/$n.log" || true
done
echo "== summary"
for n in $(seq 1 "$last"); do
  line=$(grep -E '^(Passed|Failed)!' "$logs/$n.log" | tail -1 || true)
  if grep -q 'No test matches the given testcase filter' "$logs/$n.log"; then line="no tests matched: its names in test.sh are out of date"; fi
  echo "shard $n (exit ${codes[$((n - 1))]}): ${line:-no summary line, see its output above}"
  passed=$(( ${passed:-0} + $(sed -nE 's/.*Passed: +([0-9]+),.*/\1/p' <<<"$line" | head -1 || true) + 0 ))
  failures=$(( ${failures:-0} + $(sed -nE 's/.*Failed: +([0-9]+),.*/\1/p' <<<"$line" | head -1 || true) + 0 ))
done
echo "all shards: $passed passed, $failures failed$([ "$failed" -ne 0 ] && echo ' (a shard failed: its output above says which test and why)')"
exit "$failed"
