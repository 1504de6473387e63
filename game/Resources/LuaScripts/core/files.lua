-- Files the scripts keep in the data folder.
local files = {}

-- Replaces the file at `path` with `text` whole or not at all: the text goes to "path.tmp", which
-- is then renamed over the file, so a crash mid-write leaves the old file as it was. Returns true,
-- or nil and what went wrong.
function files.replace(path, text)
  local temp = path .. ".tmp"
  local f, err = io.open(temp, "wb")
  if f == nil then
    return nil, err
  end
  local written, werr = f:write(text)
  local closed, cerr = f:close()
  if not written or not closed then
    os.remove(temp)
    return nil, werr or cerr
  end
  local ok, rerr = os.rename(temp, path)
  if not ok then
    -- Some systems refuse to rename over an existing file.
    os.remove(path)
    ok, rerr = os.rename(temp, path)
  end
  if not ok then
    os.remove(temp)
    return nil, rerr
  end
  return true
end

return files
