# Shared by the commands at the root.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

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
