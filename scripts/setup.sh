# Sourced by run, test and bench: checks the .NET SDK and installs missing system packages.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

app_packages=(
  ffmpeg fonts-lato fonts-noto-cjk libfontconfig1
  libgl1 libegl1 libegl-mesa0 libglx-mesa0 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
)
test_packages=(xvfb xauth xdotool x11-apps)

fail() {
  echo "$1" >&2
  exit 1
}

require_dotnet() {
  command -v dotnet >/dev/null && dotnet --version >/dev/null 2>&1 ||
    fail "Farwind needs the .NET 10 SDK. Install it and try again."
}

require_packages() {
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    command -v ffmpeg >/dev/null || echo "ffmpeg is missing: videos will not play until it is installed." >&2
    if command -v fc-list >/dev/null && [ -z "$(fc-list Lato)" ]; then
      echo "The Lato font is missing: text will use another font until it is installed." >&2
    fi
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    [[ "$(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null)" == installed* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  if [ "$(id -u)" -ne 0 ]; then
    command -v sudo >/dev/null || fail "Install these packages as root, then try again: ${missing[*]}"
    as_root=(sudo)
  fi
  echo "Installing system packages: ${missing[*]}" >&2
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds the app compiled ahead of time, into artifacts/publish/Farwind.Launcher/release.
build_app() {
  local output
  output=$(dotnet publish "$1/src/launcher" --configuration Release --verbosity quiet 2>&1) || fail "$output"
}

# Builds one project in Release, and prints the compiler's output only when the build fails.
build_release() {
  local output
  output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || fail "$output"
}
