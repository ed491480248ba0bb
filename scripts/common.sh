# Shared by the commands at the root.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# By default the collector's room for new objects follows the processor's cache, which on a large one is a hundred megabytes
# or more. Only the environment sets it (in hexadecimal): the runtime reads no such setting of the program's own.
export DOTNET_GCgen0size=0x1000000

fail() {
  echo "$*" >&2
  exit 1
}

command -v dotnet >/dev/null || fail "The .NET 10 SDK is needed, and there is no dotnet on the PATH."

# The program that a project's Release build makes.
built() {
  local name
  name=$(basename "$1")
  ls -t "$root/artifacts/bin/$name"/release*/"$name.dll" | head -n 1
}

# Builds a project, silently unless that fails, and becomes it.
build_and_run() {
  local project=$1 output
  shift
  output=$(dotnet build "$root/$project" -c Release -p:RunAnalyzers=false -v quiet -clp:NoSummary 2>&1) || fail "$output"
  exec dotnet "$(built "$project")" "$@"
}

# OpenGL, the X libraries that SDL loads, sound through a sound server or through ALSA alone, fonts and the typeface, by their names
# in Debian.
game_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6 libpulse0
  libasound2 libfontconfig1 fonts-lxgw-wenkai)

# Installs those of the packages that are not there yet. Where it cannot, it says what is needed and returns 1.
install_missing() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "If anything fails, install what your system has for these Debian packages: $*" >&2
    return 0
  fi

  # A package is there when it is installed, or when one that is installed stands in for it under a newer name (as libasound2t64
  # does for libasound2).
  local package missing=() as_root=() present
  present=" $(dpkg-query -W -f '${db:Status-Abbrev} ${Package} ${Provides}\n' 2>/dev/null | sed -n 's/ ([^)]*)//g; s/,//g; s/^ii *//p' |
    tr '\n' ' ') "
  for package; do
    [[ $present == *" $package "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null && return 0
  echo "That did not work. Please run as root: apt-get install ${missing[*]}" >&2
  return 1
}
