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
dotnet test Longshot.slnx -c Release --no-build -nologo "$@"
