# Sourced by run.sh and test.sh: installs what the game and its tests need on a fresh machine.
# Missing pieces are installed with apt when we are root; otherwise we say what to install.

ensure_pkgs() {
  local missing=()
  local pair cmd pkg
  for pair in "$@"; do
    cmd=${pair%%:*}; pkg=${pair#*:}
    if [[ $cmd == /* ]]; then compgen -G "$cmd" >/dev/null || missing+=("$pkg")
    else command -v "$cmd" >/dev/null 2>&1 || missing+=("$pkg"); fi
  done
  [ ${#missing[@]} -eq 0 ] && return 0
  if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
    echo "installing: ${missing[*]}" >&2
    DEBIAN_FRONTEND=noninteractive apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
  else
    echo "missing packages: ${missing[*]} (install them, e.g. sudo apt-get install ${missing[*]})" >&2
    return 1
  fi
}

if ! command -v dotnet >/dev/null 2>&1; then
  echo "the .NET 10 SDK is needed (dotnet on PATH)" >&2
  exit 1
fi

# The generators and their staleness checks are Python scripts.
ensure_pkgs python3:python3

# Builds run with the runtime's tiered compilation off: a cold compiler server otherwise spends most of a fresh
# machine's build recompiling its own hot code (a clean build here 57-69 s with it, 36-38 s without; a warm server
# 37 s either way). The built output is the same; only the compiler's own start is paid differently.
cold_build() {
  DOTNET_TieredCompilation=0 "$@"
}
