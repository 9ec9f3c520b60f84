# Shared by ./play, ./test and ./dev: finds the SDK and installs the system packages the game needs.
set -euo pipefail
ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

need_dotnet() {
  if ! command -v dotnet >/dev/null 2>&1; then
    echo "duruzu: the .NET 10 SDK is needed (the 'dotnet' command); install it and run this again." >&2
    exit 1
  fi
}

# ensure_packages PKG... : installs the Debian packages that are missing, saying so.
ensure_packages() {
  command -v dpkg-query >/dev/null 2>&1 || return 0
  local missing=()
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  echo "duruzu: installing system packages: ${missing[*]}" >&2
  local sudo=""
  [ "$(id -u)" -eq 0 ] || sudo="sudo"
  if ! { $sudo apt-get install -y -q "${missing[@]}" >/dev/null 2>&1 || { $sudo apt-get update -q >/dev/null 2>&1 && $sudo apt-get install -y -q "${missing[@]}" >/dev/null 2>&1; }; }; then
    echo "duruzu: could not install ${missing[*]}; install them and run this again." >&2
    exit 1
  fi
}

# The typefaces the game draws with; the window needs nothing else from the system.
GAME_PACKAGES=(fonts-mplus fonts-motoya-l-maruberi)
# What the tests and tools add: a virtual screen, a pointer robot, pictures and sound measurement.
TEST_PACKAGES=(xvfb xdotool x11-utils imagemagick sox vorbis-tools)

# start_virtual_display [own] : when no display is set, or always with "own", starts a virtual screen for this script
# and stops it on exit. The server takes a free display number itself and writes it once it accepts clients: two
# scripts started at once never share a screen, so neither one's exit takes the other's away.
start_virtual_display() {
  [ "${1:-}" != own ] && [ -n "${DISPLAY:-}" ] && return 0
  local number
  number=$(mktemp)
  Xvfb -displayfd 3 -screen 0 1920x1200x24 -nolisten tcp 3>"$number" >/dev/null 2>&1 &
  VIRTUAL_DISPLAY_PID=$!
  trap 'kill $VIRTUAL_DISPLAY_PID 2>/dev/null || true' EXIT
  for _ in $(seq 100); do
    if [ "$(wc -l < "$number")" -ge 1 ]; then
      export DISPLAY=":$(tr -d '[:space:]' < "$number")"
      rm -f "$number"
      return 0
    fi
    kill -0 "$VIRTUAL_DISPLAY_PID" 2>/dev/null || break
    sleep 0.1
  done
  rm -f "$number"
  echo "duruzu: the virtual screen did not start" >&2
  return 1
}

# The game as ./play runs it: published, compiled ahead for this machine, to $GAME_DIR (./dev bench times this one).
GAME_DIR="$ROOT/src/Duruzu.Desktop/bin/play"
build_game() {
  dotnet publish "$ROOT/src/Duruzu.Desktop" -c Release --use-current-runtime -o "$GAME_DIR" -v q -nologo -clp:ErrorsOnly >&2
}
